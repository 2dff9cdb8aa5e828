using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>
/// A hand that drags along the children of <see cref="destinationParent"/>: each pass shows the icon on the
/// first waypoint, waits <see cref="moveStartDelay"/>, moves through the others (<see cref="moveTime"/> each,
/// <see cref="moveIntervalTime"/> between moves), waits <see cref="moveEndDelay"/>, hides the icon and waits
/// <see cref="loopDelay"/>. Three waypoints with the defaults: 2.4 s a pass.
/// </summary>
public class Guide_HandDrag : Guide
{
    public Transform? destinationParent;
    public float moveTime = 1f;
    public float moveIntervalTime = 0f;
    public float moveStartDelay = 0.2f;
    public float moveEndDelay = 0.2f;
    public float loopDelay = 0f;

    readonly List<Transform> _waypoints = new();

    protected override void BeforeAwakeDelay() => CollectWaypoints();

    protected override void StartLoop() => DragLoop();

    void CollectWaypoints()
    {
        _waypoints.Clear();
        if (destinationParent.IsAlive()) _waypoints.AddRange(destinationParent!.Children);
    }

    public void DragLoop()
    {
        var seq = NewPass();
        seq.OnStart(() => isActionPlaying = true);
        AppendPass(seq);
        seq.AppendInterval(loopDelay);
        seq.SetLoops(-1);
    }

    /// <summary>One pass (without the loop delay); the icon is hidden when it ends.</summary>
    public void Drag()
    {
        if (_waypoints.Count == 0) CollectWaypoints();
        var seq = NewPass();
        seq.OnStart(() => { ShowIcon(true); isActionPlaying = true; });
        AppendPass(seq);
        seq.OnComplete(() => { ShowIcon(false); isActionPlaying = false; });
    }

    void AppendPass(Sequence seq)
    {
        var points = _waypoints.Where(w => w.IsAlive()).Select(w => w.Position).ToArray();
        seq.AppendCallback(() =>
        {
            ShowIcon(true);
            if (IconTransform is { } t && points.Length > 0) t.Position = points[0];
        });
        seq.AppendInterval(moveStartDelay);
        if (IconTransform is { } icon)
            for (var i = 1; i < points.Length; i++)
            {
                seq.Append(icon.MoveTo(points[i], moveTime));
                if (i < points.Length - 1) seq.AppendInterval(moveIntervalTime);
            }
        seq.AppendInterval(moveEndDelay);
        seq.AppendCallback(() => ShowIcon(false));
    }
}
