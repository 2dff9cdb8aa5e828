using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The bicycle topic's opening: the road scrolls by under the scenery rows, each row dressed with a random prop
/// per group, the introduction plays and the first game fades in over the still-scrolling road.
/// </summary>
public sealed class BicycleOpening : GameBase
{
    /// <summary>Id of the scene tweens that move the scenery rows' props.</summary>
    public const string ROW_TWEEN_ID = "rowObject";

    public BicycleData? data;
    /// <summary>Parent of the scenery rows beside the road.</summary>
    public Transform? backgroundRowRoot;
    /// <summary>The endless scroller of the road tiles.</summary>
    public BackGroundMover? bgMover;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_5");
        if (bgMover.IsAlive())
        {
            bgMover!.onDuplicated.AddListener(OnBackgroundDuplicated);
            bgMover.StartMove(0f);
        }
        PlayBgObjectAni();
        yield return WaitForSeconds.Pooled(1f);
        soundController?.PlayEffectByKey("eff_bicycle_op");
        yield return SayAndWait("narr_bicycle_op", 1f);
        NextGame(0f);
    }

    /// <summary>Bound in the scene to a prop's end of move: the prop is gone.</summary>
    public void OnBackgroundRowObjectEndMove(GameObject obj)
    {
        if (obj.IsAlive()) World.Destroy(obj);
    }

    /// <summary>A new road tile: the tween on its first child starts again from the beginning.</summary>
    public void OnBackgroundDuplicated(GameObject mapObject)
    {
        if (!mapObject.IsAlive() || mapObject.Transform.ChildCount == 0) return;
        var tween = mapObject.Transform.GetChild(0).GameObject.GetComponent<TweenAnimation>();
        if (tween == null) return;
        tween.Rewind();
        tween.Restart();
    }

    /// <summary>
    /// Lays the rows out back to front (row i at y 3 − 4i, scale 0.5 + 0.28i, drawn at order i + 3) and shows in
    /// each of a row's first two groups one random prop or none; then plays the rows' tweens. A row without two
    /// groups is left as it stands, with a warning, instead of stopping the opening.
    /// </summary>
    public void PlayBgObjectAni()
    {
        if (backgroundRowRoot.IsAlive())
        {
            for (var i = 0; i < backgroundRowRoot!.ChildCount; i++)
            {
                var row = backgroundRowRoot.GetChild(i);
                row.LocalPosition = new Vector3(0, 3 - 4 * i, 0);
                var s = 0.5f + 0.28f * i;
                row.LocalScale = new Vector3(s, s, s);
                if (row.GameObject.GetComponent<SortingGroup>() is { } group) group.SortingOrder = i + 3;
                if (row.ChildCount < 2)
                {
                    Log.Warning($"scenery row '{row.GameObject.Name}' has {row.ChildCount} prop groups, two are needed; left undressed");
                    continue;
                }
                for (var g = 0; g < 2; g++)
                {
                    var props = row.GetChild(g);
                    var r = World.Random.Range(-1, props.ChildCount);
                    if (r != -1) props.GetChild(r).GameObject.SetActive(true);
                }
            }
        }
        World.Tweens().Play(ROW_TWEEN_ID);
    }
}
