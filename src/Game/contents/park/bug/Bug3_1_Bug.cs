using Engine.Physics;
using Engine.Tweening;
using Game.App;
using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>A bug dropping from the tree: it falls straight down to the ground line and lands there, unless
/// Sarni is in its way or the game's ending clears it first. Whichever end comes first destroys it.</summary>
public sealed class Bug3_1_Bug : Behaviour
{
    /// <summary>The bug type's speed factor.</summary>
    public float moveSpeed = 1f;
    /// <summary>The ground line; raised by the banner height when the bug is made.</summary>
    public float endMovePosY = -3.5f;

    Action<Bug3_1_Bug>? _OnMoveEnd;
    float _defaultSpeed;

    public Collider2D? Collider { get; private set; }
    public bool IsLive { get; private set; }

    protected override void Awake()
    {
        Collider = GetComponent<Collider2D>();
        endMovePosY += BannerHeight();
    }

    static float BannerHeight()
    {
        try { return NativeMessageManager.NativeBridge?.GetBannerHeight() ?? 0f; }
        catch (InvalidCastException) { return 0f; }
    }

    public void Init(float speed, Action<Bug3_1_Bug> onMoveEnd)
    {
        _OnMoveEnd = onMoveEnd;
        _defaultSpeed = speed;
        IsLive = true;
    }

    public void MoveToDown()
    {
        Transform.MoveYTo(endMovePosY, _defaultSpeed * moveSpeed).SetSpeedBased().SetId(this).OnComplete(() =>
        {
            IsLive = false;
            GameObject.FadeChildren(0f);
            _OnMoveEnd?.Invoke(this);
            World.Destroy(GameObject);
        });
    }

    /// <summary>A bug that touched Sarni: it blinks, then vanishes; its fall goes on meanwhile.</summary>
    public void DieAction()
    {
        IsLive = false;
        var obj = GetComponent<NorvaObject>();
        if (obj == null) { World.Destroy(GameObject); return; }
        obj.Blink(0.1f, 0.5f, 2, () =>
        {
            if (!this.IsAlive()) return;
            GameObject.FadeChildren(0f);
            World.Destroy(GameObject);
        });
    }

    /// <summary>Cleared by the ending: fades out over 1 s, then goes.</summary>
    public void ForceToDie()
    {
        IsLive = false;
        GameObject.FadeChildren(0f, 1f);
        World.Tweens().DelayedCall(1f, () => { if (this.IsAlive()) World.Destroy(GameObject); }).SetId(this);
    }

    protected override void OnDestroy() => World.Tweens().Kill(this);
}
