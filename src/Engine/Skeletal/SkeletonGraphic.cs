using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Skeletal;

/// <summary>
/// A skeleton in an interface canvas (an animated button, say): the same animation as <see cref="SkeletonAnimation"/>,
/// drawn by its canvas like any other graphic, in canvas pixels, with the skeleton's origin at the widget's pivot.
/// Its graphic colour (fades, canvas groups, button tints) tints the whole skeleton.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonComponent, Engine.Scenes.IPreload
{
    readonly SkeletonPlayer _player;

    public SkeletonGraphic() { _player = new SkeletonPlayer(this); }

    public SkeletonPlayer Player => _player;

    public string SkeletonDataName { get => _player.SkeletonDataName; set => _player.SkeletonDataName = value; }
    public SkeletonData? SkeletonData { get => _player.SkeletonData; set => _player.SkeletonData = value; }
    public string InitialSkinName { get => _player.InitialSkinName; set => _player.InitialSkinName = value; }
    public string AnimationName { get => _player.AnimationName; set => _player.AnimationName = value; }
    public bool Loop { get => _player.Loop; set => _player.Loop = value; }
    public float TimeScale { get => _player.TimeScale; set => _player.TimeScale = value; }

    /// <summary>Pixels per skeleton unit when drawn in a canvas.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public Skeleton Skeleton => _player.Skeleton;
    public AnimationState AnimationState => _player.AnimationState;

    public void Initialize(bool overwrite) => _player.Initialize(overwrite);
    void Engine.Scenes.IPreload.Preload() => _player.Preload();

    protected internal override void Update() => _player.Update(Time.DeltaTime);
    protected internal override void LateUpdate() => _player.ApplyPose();

    /// <summary>
    /// Draws the posed skeleton; <paramref name="localToScreen"/> maps the widget's local pixels to the screen, the
    /// skeleton's origin at the widget's local origin. <paramref name="tint"/> carries the canvas's own alpha.
    /// </summary>
    public void DrawInCanvas(IGraphics graphics, Matrix3x2 localToScreen, Color? tint = null)
    {
        if (!IsActiveAndEnabled) return;
        SkeletonPuppet.Draw(graphics, Skeleton, Matrix3x2.CreateScale(PixelsPerUnit) * localToScreen, tint ?? Color.White);
    }

    protected override void OnDraw(IGraphics graphics, in Matrix3x2 toScreen, Rect rect, Color color) =>
        DrawInCanvas(graphics, toScreen, color);
}
