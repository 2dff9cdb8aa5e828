using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;

namespace Desktop.Samples;

/// <summary>
/// The studio's sprite bundle: four sprites taken by name from it (the loading frames), each on its own object.
/// With no asset host set the bundle is read from its folder under assets/, so this works offline.
/// </summary>
public sealed class SpriteBundleSample : SceneDefinition
{
    public const int FRAME_COUNT = 4;

    public override string Name => "SpriteBundleSample";

    /// <summary>The bundle names of the frames shown.</summary>
    public static string FrameName(int index) => $"loading_tavik_{index}";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.98f, 0.94f, 0.84f);
        for (var i = 0; i < FRAME_COUNT; i++)
        {
            var go = new GameObject(world, FrameName(i));
            go.SetActive(false);
            go.Transform.Position = new Vector3((i - (FRAME_COUNT - 1) / 2f) * 3f, 0.5f, 0);
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<LoadSpriteAssetBundle>().imgPath = FrameName(i);
            go.SetActive(true);
        }
        var caption = new GameObject(world, "Caption").AddComponent<TextRenderer>();
        caption.Transform.Position = new Vector3(0, -2.5f, 0);
        caption.Text = "Sprite bundle";
        caption.FontSize = 60;
        caption.Color = new Color(0.2f, 0.2f, 0.25f);
    }
}
