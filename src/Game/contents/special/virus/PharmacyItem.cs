using Engine.Rendering;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>A draggable item of the medicine game: given (check mark) or blocked (grey), it is done for good.</summary>
public sealed class PharmacyItem : Behaviour
{
    public NorvaObject? norvaObject;
    public SpriteRenderer? itemRenderer;
    public GameObject? checkMark;
    public string narrKey = "";
    public string effKey = "";

    public bool IsDone { get; private set; }

    public void Check()
    {
        if (checkMark.IsAlive()) checkMark!.SetActive(true);
        IsDone = true;
    }

    public void Block()
    {
        if (itemRenderer.IsAlive()) itemRenderer!.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        IsDone = true;
    }
}
