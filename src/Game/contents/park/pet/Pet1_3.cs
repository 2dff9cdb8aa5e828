using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>
/// Game 1-3: the child drags the name tag onto the dog's collar (the dog's skin changes to one wearing it),
/// then the leash, shown 1.5 s later, to the collar's ring. An item dropped anywhere else flies back to its
/// place and can be taken again once it is there.
/// </summary>
public sealed class Pet1_3 : GameBase
{
    /// <summary>The dog's skin wearing the name tag.</summary>
    public const string TAGGED_SKIN = "name";
    /// <summary>The dog's resting animation (the skeleton's name: "idle").</summary>
    public const string DOG_IDLE = "idle";

    public NorvaObject? dog;
    public NorvaObject? nameTag;
    public Collider2D? nameTagEndCollider;
    public NorvaObject? snell;
    public Collider2D? ringEndCollider;
    public Collider2D? snellCollider;
    /// <summary>The ring round the collar, shown for the name tag; and the one round the leash's ring, for the leash.</summary>
    public GameObject? collarHint;
    public GameObject? ringHint;

    Vector3 _initNameTagPos;
    Vector3 _initSnellPos;
    bool _tagOn;
    bool _locked;

    /// <summary>True once the name tag hangs on the collar.</summary>
    public bool TagOn => _tagOn;
    /// <summary>True once the leash is locked to the ring.</summary>
    public bool Locked => _locked;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start() => StartCoroutine(CStart());

    public void InitGame()
    {
        if (nameTag.IsAlive())
        {
            _initNameTagPos = nameTag!.Transform.Position;
            if (nameTag.UserInput is { } input)
            {
                input.onClickStart.AddListener(OnPressNameTag);
                input.onClickEnd.AddListener(OnReleaseNameTag);
                input.Interatable = false;
            }
        }
        if (snell.IsAlive())
        {
            _initSnellPos = snell!.Transform.Position;
            snell.SetActive(false);
            if (snell.UserInput is { } input)
            {
                input.onClickStart.AddListener(OnPressSnell);
                input.onClickEnd.AddListener(OnReleaseSnell);
                input.Interatable = false;
            }
        }
    }

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        StartCoroutine(CStartGame1());
    }

    public IEnumerator CStartGame1()
    {
        SayDirect("narr_animal_game1_11");
        if (nameTag?.UserInput is { } input) input.Interatable = true;
        yield break;
    }

    public void OnPressNameTag()
    {
        SoundManager.Instance?.PlayEffectByKey("eff_btn");
        World.Tweens().Pause("nameTagMove");
        if (nameTag.IsAlive()) nameTag!.Transform.LocalScale = new Vector3(1.1f);
    }

    public void OnReleaseNameTag()
    {
        if (!nameTag.IsAlive()) return;
        var input = nameTag!.UserInput;
        if (!CheckNameTagWithSpot())
        {
            World.Tweens().Restart("nameTagMove");
            if (input != null) input.Interatable = false;
            nameTag.Transform.MoveTo(_initNameTagPos, 0.3f);
            nameTag.Transform.ScaleTo(1f, 0.3f).OnComplete(() =>
            {
                if (input.IsAlive()) input!.Interatable = true;
            });
            return;
        }
        if (nameTagEndCollider.IsAlive()) NorvaEffect.Instance.ShowBling(PetArt.Flat(nameTagEndCollider!.Transform.Position), 1.2f, 1.7f, 0f, 1, null, true);
        if (dog?.Anim is { } anim)
        {
            anim.InitialSkinName = TAGGED_SKIN;
            anim.Initialize(true);
        }
        dog?.PlayAnimation("joy", DOG_IDLE);
        _tagOn = true;
        EndGame1();
        StartCoroutine(CStartGame2());
    }

    public void EndGame1()
    {
        if (!nameTag.IsAlive()) return;
        if (nameTag!.UserInput is { } input) input.Interatable = false;
        nameTag.SetActive(false);
        // The collar's hint has done its work; the leash's comes with the leash.
        if (collarHint.IsAlive()) collarHint!.SetActive(false);
        SoundManager.Instance?.PlayEffectByKey("eff_animal_game1_doghappy");
    }

    public IEnumerator CStartGame2()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        SayDirect("narr_animal_game1_12");
        if (!snell.IsAlive()) yield break;
        snell!.SetActive(true);
        if (ringHint.IsAlive()) ringHint!.SetActive(true);
        if (snell.UserInput is { } input) input.Interatable = true;
    }

    public void OnPressSnell()
    {
        SoundManager.Instance?.PlayEffectByKey("eff_btn");
        SoundManager.Instance?.PlayEffectByKey("eff_animal_game1_stretch");
        World.Tweens().Pause("snellScale");
    }

    public void OnReleaseSnell()
    {
        if (!snell.IsAlive()) return;
        var input = snell!.UserInput;
        if (!CheckSnellWithRing())
        {
            Log.Info("<color=red>Fail</color>");
            World.Tweens().Play("snellScale");
            if (input != null) input.Interatable = false;
            snell.Transform.MoveTo(_initSnellPos, 0.3f);
            snell.Transform.ScaleTo(1f, 0.3f).OnComplete(() =>
            {
                if (input.IsAlive()) input!.Interatable = true;
            });
            return;
        }
        SoundManager.Instance?.PlayEffectByKey("eff_animal_game1_lock");
        if (ringEndCollider.IsAlive()) NorvaEffect.Instance.ShowBling(PetArt.Flat(ringEndCollider!.Transform.Position), 1.2f, 1.7f, 0f, 1, null, true);
        var (lockEntry, _) = dog?.PlayAnimation("lock", "joy_2") ?? (null, null);
        if (lockEntry != null) lockEntry.Complete += _ => SoundManager.Instance?.PlayEffectByKey("eff_animal_game1_doghappy");
        _locked = true;
        EndGame2();
        StartCoroutine(CEndGame());
    }

    public void EndGame2()
    {
        if (!snell.IsAlive()) return;
        if (snell!.UserInput is { } input) input.Interatable = false;
        snell.SetActive(false);
        if (ringHint.IsAlive()) ringHint!.SetActive(false);
    }

    public IEnumerator CEndGame()
    {
        yield return WaitForSeconds.Pooled(3f);
        PetArt.Hush(narrText);
        NextGame(0f);
    }

    /// <summary>Whether the name tag's collider and the collar area overlap (touching counts).</summary>
    public bool CheckNameTagWithSpot() =>
        nameTagEndCollider.IsAlive() && nameTag?.CollisionCollider is { } c && nameTagEndCollider!.Bounds.Intersects(c.Bounds);

    /// <summary>Whether the leash's clip and the collar ring overlap (touching counts).</summary>
    public bool CheckSnellWithRing() =>
        ringEndCollider.IsAlive() && snellCollider.IsAlive() && ringEndCollider!.Bounds.Intersects(snellCollider!.Bounds);
}
