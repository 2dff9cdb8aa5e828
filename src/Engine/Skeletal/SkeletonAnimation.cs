using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A skeleton in the world: animated in scaled game time (events fire in Update, the pose is applied in
/// LateUpdate) and drawn as its puppet at the transform, sorted and masked as any renderer. Its colour is the
/// skeleton's tint; fades act on its alpha.
/// </summary>
public sealed class SkeletonAnimation : Renderer, ISkeletonComponent, Engine.Scenes.IPreload
{
    readonly SkeletonPlayer _player;

    public SkeletonAnimation() { _player = new SkeletonPlayer(this); }

    public SkeletonPlayer Player => _player;

    /// <inheritdoc cref="SkeletonPlayer.SkeletonDataName"/>
    public string SkeletonDataName { get => _player.SkeletonDataName; set => _player.SkeletonDataName = value; }
    public SkeletonData? SkeletonData { get => _player.SkeletonData; set => _player.SkeletonData = value; }
    public string InitialSkinName { get => _player.InitialSkinName; set => _player.InitialSkinName = value; }
    /// <inheritdoc cref="SkeletonPlayer.AnimationName"/>
    public string AnimationName { get => _player.AnimationName; set => _player.AnimationName = value; }
    public bool Loop { get => _player.Loop; set => _player.Loop = value; }
    public float TimeScale { get => _player.TimeScale; set => _player.TimeScale = value; }
    public Color Color { get => _player.Color; set => _player.Color = value; }

    public Skeleton Skeleton => _player.Skeleton;
    public AnimationState AnimationState => _player.AnimationState;
    public bool IsValid => _player.IsInitialized;

    public void Initialize(bool overwrite) => _player.Initialize(overwrite);
    void Engine.Scenes.IPreload.Preload() => _player.Preload();

    protected internal override void Update() => _player.Update(Time.DeltaTime);
    protected internal override void LateUpdate() => _player.ApplyPose();

    public override void Draw(IGraphics graphics)
    {
        if (!Visible) return;
        SkeletonPuppet.Draw(graphics, Skeleton, Transform.LocalToWorldMatrix, Color.White);
    }

    /// <summary>World box around the current pose's attachments.</summary>
    public override Bounds Bounds
    {
        get
        {
            var r = Skeleton.GetBounds();
            var m = Transform.LocalToWorldMatrix;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            var z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }
}
