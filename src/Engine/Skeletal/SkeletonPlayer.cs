using Engine.Core;
using Engine.Mathematics;

namespace Engine.Skeletal;

/// <summary>
/// The skeleton, animation state and scene-set start-up values behind a skeleton component. Nothing is built until
/// first needed (the first access to the skeleton or state, or the first update), so fields set right after the
/// component is added take effect. A copied component gets its own copy (same pose and animations, no handlers).
/// </summary>
public sealed class SkeletonPlayer : ICloneRemappable
{
    Component _owner;
    string _dataName = "";
    SkeletonData? _data;
    string _skin = "";
    Color _color = Color.White;
    float _timeScale = 1f;
    Skeleton? _skeleton;
    AnimationState? _state;

    public SkeletonPlayer(Component owner) { _owner = owner; }

    /// <summary>Name of the data in the world's <see cref="SkeletonDataStore"/>; setting it swaps the data.</summary>
    public string SkeletonDataName
    {
        get => _data?.Name ?? _dataName;
        set
        {
            _dataName = value ?? "";
            _data = null;
            if (IsInitialized) Initialize(true);
        }
    }

    /// <summary>The data itself; setting it swaps the data (rebuilt at once when already built).</summary>
    public SkeletonData? SkeletonData
    {
        get => _data ?? _skeleton?.Data;
        set
        {
            _data = value;
            _dataName = value?.Name ?? _dataName;
            if (IsInitialized) Initialize(true);
        }
    }

    public string InitialSkinName { get => _skin; set => _skin = value ?? ""; }

    string _animationName = "";

    /// <summary>
    /// Animation started on track 0 when the skeleton is built (and after a data swap); "" for none. Set on a built
    /// skeleton, it plays that animation on track 0 at once with <see cref="Loop"/> ("" clears the track), unless
    /// it is already the current one there.
    /// </summary>
    public string AnimationName
    {
        get => _animationName;
        set
        {
            _animationName = value ?? "";
            if (_state == null || _state.CurrentAnimationName(0) == _animationName) return;
            if (_animationName.Length == 0) _state.ClearTrack(0);
            else _state.SetAnimation(0, _animationName, Loop);
        }
    }

    /// <summary>Loop flag of <see cref="AnimationName"/>.</summary>
    public bool Loop { get; set; } = true;

    public bool IsInitialized => _skeleton != null;

    public Skeleton Skeleton { get { Initialize(false); return _skeleton!; } }
    public AnimationState AnimationState { get { Initialize(false); return _state!; } }

    public Color Color
    {
        get => _skeleton?.Color ?? _color;
        set { _color = value; if (_skeleton != null) _skeleton.Color = value; }
    }

    public float TimeScale
    {
        get => _state?.TimeScale ?? _timeScale;
        set { _timeScale = value; if (_state != null) _state.TimeScale = value; }
    }

    /// <summary>
    /// Builds the skeleton and state. Without <paramref name="overwrite"/>, nothing happens when they exist. With it,
    /// the skeleton is rebuilt from the data in the set-up pose with <see cref="InitialSkinName"/> and the current
    /// tint; the state keeps its handlers and, when the data stayed the same, what it plays. After a data swap its
    /// tracks are emptied without notifications and <see cref="AnimationName"/> starts again.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_skeleton != null && !overwrite) return;
        var world = _owner.GameObject.World;
        var data = _data ?? SkeletonDataStore.Of(world).Get(_dataName);
        var skeleton = new Skeleton(data, world.Log);
        if (_skin.Length > 0) skeleton.SetSkin(_skin);
        skeleton.Color = _skeleton?.Color ?? _color;
        _skeleton = skeleton;

        var start = false;
        if (_state == null)
        {
            _state = new AnimationState(data, world.Log) { TimeScale = _timeScale };
            start = true;
        }
        else if (_state.Data != data)
        {
            _state.ResetData(data);
            start = true;
        }
        if (start && AnimationName.Length > 0) _state.SetAnimation(0, AnimationName, Loop);
        ApplyPose();
    }

    /// <summary>Reads the named data into the world's store unless it is there or the skeleton is built.</summary>
    public void Preload()
    {
        if (_data == null && _skeleton == null && _dataName.Length > 0) SkeletonDataStore.Of(_owner.GameObject.World).Get(_dataName);
    }

    /// <summary>Advances the animations by scaled seconds (notifications are delivered here).</summary>
    public void Update(float deltaSeconds)
    {
        Initialize(false);
        _state!.Update(deltaSeconds);
    }

    /// <summary>Poses the skeleton from the state and computes its bone matrices.</summary>
    public void ApplyPose()
    {
        if (_skeleton == null || _state == null) return;
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    object ICloneRemappable.CloneRemapped(Func<object?, object?> remap)
    {
        var copy = (SkeletonPlayer)MemberwiseClone();
        copy._owner = remap(_owner) as Component ?? _owner;
        copy._skeleton = _skeleton?.Clone();
        copy._state = _state?.Clone();
        return copy;
    }
}
