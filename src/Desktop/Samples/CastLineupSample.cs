/*
 * Builds a scene with one camera and two GameObjects per character, all placed by code. Build
 * walks the cast once and calls AddCharacter twice per name, which sets up a looping skeleton
 * animation and a child label. The label's renderer then draws the name whenever its Draw is
 * called.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;

namespace Desktop.Samples;

/// <summary>
/// The twelve characters side by side: the top row idles, the bottom row plays "joy", each named under its feet.
/// </summary>
public sealed class CastLineupSample : SceneDefinition
{
    /// <summary>
    /// Each entry serves as both the skeleton data name and the label text, so renaming one changes
    /// which skeleton is asked for. Array order is left-to-right order.
    /// </summary>
    public static readonly string[] Cast =
    {
        "Tavik", "Bumo", "Sarni", "Velka", "Fobi", "Gundo", "Man", "Girl", "Woman", "Boy", "StudentGirl", "StudentBoy",
    };

    const float Spacing = 1.35f;
    const float TopRowY = 0.7f;
    const float BottomRowY = -3.6f;

    public override string Name => "CastLineup";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cameraObject = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = new Color(0.86f, 0.93f, 0.97f);

        // Centres the row on x = 0: twelve names leave eleven gaps, so x runs from -7.425 to
        // 7.425. Each added name widens the row by 0.675 at both ends.
        var left = -Spacing * (Cast.Length - 1) / 2f;
        for (var i = 0; i < Cast.Length; i++)
        {
            var x = left + i * Spacing;
            AddCharacter(world, Cast[i], "idle", new Vector3(x, TopRowY, 0));
            AddCharacter(world, Cast[i], "joy", new Vector3(x, BottomRowY, 0));
        }
    }

    static void AddCharacter(World world, string name, string animation, Vector3 feet)
    {
        var go = new GameObject(world, $"{name} ({animation})");
        go.Transform.LocalPosition = feet;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = name;
        skeleton.AnimationName = animation;
        skeleton.Loop = true;

        var label = new GameObject(world, name + " label", go.Transform).AddComponent<LabelRenderer>();
        // Relative to the feet, as the label is the character's child. RaylibGraphics puts text
        // above its position, so a 0.24-high line spans 0.35 to 0.11 below them.
        label.Transform.LocalPosition = new Vector3(0, -0.35f, 0);
        label.Text = name;
    }

    /// <summary>A name drawn in the world, enough for a sample without the text components.</summary>
    sealed class LabelRenderer : Renderer
    {
        public string Text { get; set; } = "";

        public override void Draw(IGraphics graphics) =>
            graphics.DrawText(Transform.LocalToWorldMatrix, Text, Vector2.Zero, 0.24f, new Color(0.15f, 0.15f, 0.2f));
    }
}
