using Engine.Tweening;
using Game.Framework;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Game 1-4: one child-lock buckle at a time is touchable; touching its strap fastens it, then the close-up
/// moves up one drawer to the next buckle. The last buckle hands over as soon as its strap has arrived.
/// </summary>
public sealed class LivingRoom1_4 : GameBase
{
    /// <summary>How far the background rises after each buckle: one drawer's height.</summary>
    /// <summary>A screen's height between drawers: the next one waits out of sight, not cut at the bottom edge.</summary>
    public const float DISTANCE_DRAWER = 7.2f;

    /// <summary>A drawer's height in the close view.</summary>
    public const float DRAWER_HEIGHT = 3.34f;

    public GameObject? back;
    public Buckle[] buckles = Array.Empty<Buckle>();
    public GameObject? guideArrow;

    int _lockedCount;

    public int LockedCount => _lockedCount;

    protected override void Awake()
    {
        base.Awake();
        ActiveBuckle(-1);
        _lockedCount = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var buckle in buckles)
        {
            if (!buckle.IsAlive() || !buckle.movingBelt.IsAlive()) continue;
            var b = buckle;
            buckle.movingBelt!.onClickStart.AddListener(() => OnClickBuckle(b));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var buckle in buckles)
            if (buckle.IsAlive() && buckle.movingBelt.IsAlive()) buckle.movingBelt!.onClickStart.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        StartWaitForGuide(ShowGuide);
        ActiveBuckle(_lockedCount);
        Say("living_1_4", "narr_living_game1_05");
    }

    /// <summary>Only buckle <paramref name="index"/> is touchable; -1 makes none touchable.</summary>
    void ActiveBuckle(int index)
    {
        for (var i = 0; i < buckles.Length; i++)
            if (buckles[i].IsAlive()) buckles[i].SetInteractable(i == index);
    }

    void ShowGuide()
    {
        if (guideArrow.IsAlive()) guideArrow!.SetActive(true);
    }

    void OnClickBuckle(Buckle target)
    {
        StopWaitForGuide();
        if (guideArrow.IsAlive()) guideArrow!.SetActive(false);
        soundController?.PlayEffectByKey("eff_living_game1_kidslock");
        target.Lock(() =>
        {
            _lockedCount++;
            if (_lockedCount >= buckles.Length)
            {
                NextGame(1f);
                return;
            }
            if (!back.IsAlive()) return;
            World.Tweens().Sequence()
                .AppendInterval(1f)
                .Append(back!.Transform.LocalMoveYTo(DISTANCE_DRAWER, 0.3f).SetRelative())
                .SetEase(Ease.OutQuad)
                .OnComplete(() =>
                {
                    StartWaitForGuide(ShowGuide);
                    ActiveBuckle(_lockedCount);
                });
        });
    }
}
