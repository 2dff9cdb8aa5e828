using Engine.Animation;
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Norva.Module.Sound;

namespace Norva;

/// <summary>
/// A character or interactive prop of the contents: plays its skeleton's animations by name (one, or a chain whose
/// last one loops), switches its still images, plays the sound it has for a role ("joy", "sad", "cheer"...),
/// blinks, pulses and turns about, and gives access to its touch target, collider and animators.
/// <para>The role map exists while the object is enabled. With <see cref="useSpine"/> set, the end of every track
/// entry of its skeleton is relayed to <see cref="onAnimationEnd"/> while enabled. Destruction raises
/// <see cref="OnDestroyEvent"/>. Touch needs a <see cref="Norva.UserInput"/> beside it (scenes add one).</para>
/// </summary>
public sealed class NorvaObject : Behaviour
{
    /// <summary>One entry of the sound map: the role, and the key of its sound in one table.</summary>
    public sealed class SoundData
    {
        public string playKey = "";
        public string soundKey = "";
        public SoundSourceData? soundData;
    }

    Animator? _animator;
    public bool useImage;
    public string[] imgNames = Array.Empty<string>();
    StillImageController? _stillImageController;
    public List<SoundData>? soundDataList = new();
    public bool useSpine;
    /// <summary>Called with each track entry of the skeleton that ends (only with <see cref="useSpine"/>).</summary>
    public Action<TrackEntry>? onAnimationEnd;
    SkeletonAnimation? _skeletonAnimation;
    float _skeletonTimeScale = 1f;
    bool _relaying;
    public List<GameObject> relativeList = new();
    public int hp;
    public Collider2D? collisionCollider;
    UserInput? _userInput;
    RuntimeState _state = new();

    /// <summary>What belongs to this very object and never to a copy of it: a copy starts with its own, empty.</summary>
    sealed class RuntimeState : ICloneRemappable
    {
        public readonly Dictionary<string, SoundData> SoundDict = new();
        public Action<NorvaObject>? Destroyed;
        public bool Blinking;

        public object CloneRemapped(Func<object?, object?> remap) => new RuntimeState();
    }

    /// <summary>True while <see cref="Blink"/> runs.</summary>
    public bool Blinking => _state.Blinking;

    /// <summary>Zero until <see cref="SaveStartPosition"/> or a write sets it.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>Raised with the object when it is destroyed. Copies of the object start without handlers.</summary>
    public event Action<NorvaObject>? OnDestroyEvent
    {
        add => _state.Destroyed += value;
        remove => _state.Destroyed -= value;
    }

    // ---- cached parts ------------------------------------------------------------------------------------------

    /// <summary>The frame animator on this object, or null.</summary>
    public Animator? Animator => _animator.IsAlive() ? _animator : _animator = GetComponent<Animator>();

    public StillImageController? ImageController =>
        _stillImageController.IsAlive() ? _stillImageController : _stillImageController = GetComponent<StillImageController>();

    /// <summary>The skeleton on this object, built on first access (an existing set-up is kept), or null.</summary>
    public SkeletonAnimation? Anim
    {
        get
        {
            if (_skeletonAnimation.IsAlive()) return _skeletonAnimation;
            _skeletonAnimation = GetComponent<SkeletonAnimation>();
            _skeletonAnimation?.Initialize(false);
            return _skeletonAnimation;
        }
    }

    /// <summary>The touch target on this object, or null when it carries none.</summary>
    public UserInput? UserInput => _userInput.IsAlive() ? _userInput : _userInput = GetComponent<UserInput>();

    /// <summary><see cref="collisionCollider"/> when the scene sets it, else the object's own 2D collider.</summary>
    public Collider2D? CollisionCollider =>
        collisionCollider.IsAlive() ? collisionCollider : collisionCollider = GetComponent<Collider2D>();

    // ---- lifecycle ----------------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        if (useSpine && Anim is { } anim)
        {
            anim.AnimationState.End += RelayAnimationEnd;
            _relaying = true;
        }
        var map = _state.SoundDict;
        map.Clear();
        if (soundDataList == null) return;
        foreach (var entry in soundDataList)
            // Roles are meant to be unique; a repeated one keeps its first entry.
            if (entry != null) map.TryAdd(entry.playKey, entry);
    }

    protected override void OnDisable()
    {
        if (_relaying && Anim is { } anim) anim.AnimationState.End -= RelayAnimationEnd;
        _relaying = false;
        _state.SoundDict.Clear();
    }

    protected override void OnDestroy() => _state.Destroyed?.Invoke(this);

    void RelayAnimationEnd(TrackEntry entry) => onAnimationEnd?.Invoke(entry);

    // ---- skeletal animation -------------------------------------------------------------------------------------

    /// <summary>Logs the name, then plays it on the track at once, replacing what plays there. Null for a name the
    /// skeleton lacks (logged by the skeleton) or an object without a skeleton.</summary>
    public TrackEntry? PlayAnimation(string key, int track = 0, bool loop = true)
    {
        Log.Info(key);
        return State()?.SetAnimation(track, key, loop);
    }

    /// <summary>Plays <paramref name="firstKey"/> once, then <paramref name="secondKey"/> with the loop flag.</summary>
    public (TrackEntry? first, TrackEntry? second) PlayAnimation(string firstKey, string secondKey, int track = 0, bool loop = true)
    {
        var state = State();
        if (state == null) return (null, null);
        return (state.SetAnimation(track, firstKey, false), state.AddAnimation(track, secondKey, loop));
    }

    /// <summary>The first two once, the third queued last with the loop flag.</summary>
    public (TrackEntry? first, TrackEntry? second, TrackEntry? third) PlayAnimation(string firstKey, string secondKey,
        string thirdKey, int track = 0, bool loop = true)
    {
        var state = State();
        if (state == null) return (null, null, null);
        return (state.SetAnimation(track, firstKey, false), state.AddAnimation(track, secondKey, false),
            state.AddAnimation(track, thirdKey, loop));
    }

    /// <summary>Three once, the fourth queued last with the loop flag.</summary>
    public (TrackEntry? first, TrackEntry? second, TrackEntry? third, TrackEntry? forth) PlayAnimation(string firstKey,
        string secondKey, string thirdKey, string forthKey, int track = 0, bool loop = true)
    {
        var state = State();
        if (state == null) return (null, null, null, null);
        return (state.SetAnimation(track, firstKey, false), state.AddAnimation(track, secondKey, false),
            state.AddAnimation(track, thirdKey, false), state.AddAnimation(track, forthKey, loop));
    }

    AnimationState? State()
    {
        var anim = Anim;
        if (anim != null) return anim.AnimationState;
        Log.Error("NorvaObject has no skeleton animation : " + Name);
        return null;
    }

    /// <summary>Clears every track (the pose stays where it was).</summary>
    public NorvaObject ClearAnimation()
    {
        Anim?.AnimationState.ClearTracks();
        return this;
    }

    /// <summary>Clears every track and puts the skeleton back in its set-up pose.</summary>
    public void StopAnimation()
    {
        var anim = Anim;
        if (anim == null) return;
        anim.AnimationState.ClearTracks();
        anim.Skeleton.SetToSetupPose();
    }

    /// <summary>Freezes the skeleton, saving its time scale (a second pause saves the 0 of the first).</summary>
    public void PauseAnimation()
    {
        var anim = Anim;
        if (anim == null) return;
        _skeletonTimeScale = anim.TimeScale;
        anim.TimeScale = 0;
    }

    /// <summary>Gives the skeleton back the time scale saved by the last pause (1 if never paused).</summary>
    public void ResumeAnimation()
    {
        if (Anim is { } anim) anim.TimeScale = _skeletonTimeScale;
    }

    /// <summary>The name of the animation current on the track; "" when the track plays none.</summary>
    public string CurrentAnimationName(int track = 0) => Anim?.AnimationState.CurrentAnimationName(track) ?? "";

    // ---- still images -------------------------------------------------------------------------------------------

    /// <summary>Shows the image whose key <see cref="imgNames"/> holds at <paramref name="index"/>; nothing beyond it.</summary>
    public void ShowImage(int index)
    {
        if (index >= 0 && index < imgNames.Length) ShowImage(imgNames[index]);
    }

    public void ShowImage(string imgKey) => ImageController?.Show(imgKey);

    public void HideImage() => ImageController?.HideAll();

    public string CurrentImageName() => ImageController?.ImageKey ?? "";

    // ---- sound by role ------------------------------------------------------------------------------------------

    /// <summary>
    /// Plays the role's sound, looked up in the role's own table only, on the sound manager's effect channel (not
    /// held back during transitions), once, with at most <paramref name="allowOverlapCount"/> copies (-1: any).
    /// An unknown role, or a key missing from its table, plays nothing.
    /// </summary>
    public void PlaySound(string playKey, int allowOverlapCount = 1)
    {
        if (!_state.SoundDict.TryGetValue(playKey, out var entry)) return;
        var row = entry.soundData?.Find(entry.soundKey);
        if (row == null) return;
        SoundManager.Instance.PlayEffect(row, allowOverlapCount, false, null);
    }

    /// <summary>The map entry of the role, or null.</summary>
    public SoundData? GetSound(string playKey) => _state.SoundDict.GetValueOrDefault(playKey);

    // ---- effects ------------------------------------------------------------------------------------------------

    /// <summary>
    /// Flashes the object and its children: <paramref name="loopTime"/> times, alpha <paramref name="opacity"/> at
    /// once, wait <paramref name="interval"/>, alpha 1, wait <paramref name="interval"/> (game time). <see cref="Blinking"/>
    /// holds from the call to the end, then <paramref name="OnEndCallback"/> runs. Disabling the object does not
    /// stop it; destroying it does (without the callback).
    /// </summary>
    public void Blink(float interval = 0.1f, float opacity = 0.5f, int loopTime = 3, Action? OnEndCallback = null)
    {
        var state = _state;
        state.Blinking = true;
        var go = GameObject;
        World.Tweens().Sequence()
            .AppendCallback(() => go.FadeChildren(opacity))
            .AppendInterval(interval)
            .AppendCallback(() => go.FadeChildren(1f))
            .AppendInterval(interval)
            .SetLoops(loopTime)
            .SetTarget(this)
            .OnComplete(() =>
            {
                state.Blinking = false;
                OnEndCallback?.Invoke();
            });
    }

    /// <summary>An endless pulse to scale 1.1 and back over 0.6 s each way, its tween id being the transform.</summary>
    public void PlayScaleLoop() =>
        Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(Transform);

    /// <summary>Kills the tweens identified by the transform (not completing them) and sets the local scale to 1.</summary>
    public void StopScaleLoop()
    {
        World.Tweens().Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Turns the object about its y axis (mirrored) or back.</summary>
    public void FlipAxisY(bool flip) => Transform.LocalEulerAngles = flip ? new Vector3(0, 180, 0) : Vector3.Zero;

    // ---- others -------------------------------------------------------------------------------------------------

    /// <summary>World bounds of the collision collider; empty bounds at the object when it has none.</summary>
    public Bounds GetCollisionBounds() => CollisionCollider?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    public void SaveStartPosition() => StartPosition = Transform.Position;

    public void SetActive(bool active) => GameObject.SetActive(active);

    public bool IsActive() => GameObject.ActiveInHierarchy;
}
