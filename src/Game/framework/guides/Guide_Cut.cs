using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>A cutting line revealed by a moving <see cref="mask"/>: each pass puts the mask 2 units up, waits,
/// sweeps it down by twice that over <see cref="moveTime"/>, and waits again. The icon stays shown between passes.</summary>
public class Guide_Cut : Guide
{
    public Transform? mask;
    public float moveTime = 1.5f;
    public float moveStartDelay = 0.5f;
    public float moveEndDelay = 0.5f;
    public float loopDelay = 0.5f;

    readonly float height = 2f;

    protected override void StartLoop() => PlayLoop();

    public void PlayLoop()
    {
        var seq = NewPass();
        seq.OnStart(() => isActionPlaying = true);
        seq.AppendCallback(() =>
        {
            ShowIcon(true);
            if (mask.IsAlive()) mask!.LocalPosition = new Vector3(0f, height, 0f);
        });
        seq.AppendInterval(moveStartDelay);
        if (mask.IsAlive()) seq.Append(mask!.LocalMoveYTo(-2f * height, moveTime).SetRelative());
        seq.AppendInterval(moveEndDelay);
        seq.AppendInterval(loopDelay);
        seq.SetLoops(-1);
    }

    /// <summary>One sweep upward; then the icon is hidden.</summary>
    public void Play()
    {
        var seq = NewPass();
        seq.OnStart(() =>
        {
            ShowIcon(true);
            isActionPlaying = true;
            if (mask.IsAlive()) mask!.LocalPosition = new Vector3(0f, height, 0f);
        });
        seq.AppendInterval(moveStartDelay);
        if (mask.IsAlive()) seq.Append(mask!.LocalMoveYTo(2f * height, moveTime).SetRelative());
        seq.AppendInterval(moveEndDelay);
        seq.OnComplete(() => { ShowIcon(false); isActionPlaying = false; });
    }
}
