namespace Game.App;

/// <summary>Shows <see cref="onObj"/> when on and <see cref="offObj"/> when off.</summary>
public sealed class OnOffSwitch : Behaviour
{
    public GameObject? onObj;
    public GameObject? offObj;

    public bool IsOn { get; private set; }

    public void SetEnabled(bool enable)
    {
        IsOn = enable;
        if (offObj.IsAlive()) offObj!.SetActive(!enable);
        if (onObj.IsAlive()) onObj!.SetActive(enable);
    }

    public void Toggle() => SetEnabled(!IsOn);
}
