using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Samples;

/// <summary>
/// A load scene for timing: 1,000 sprites over the five sorting layers (a tenth of them drifting every frame)
/// and 50 world texts, Korean and English. Run it with --stats to print per-frame timings.
/// </summary>
public sealed class CrowdSample : SceneDefinition
{
    public const int SpriteCount = 1000;
    public const int TextCount = 50;

    public override string Name => "CrowdSample";

    /// <summary>Off: the fifth of the sprites that show a generated placeholder show the plain dot instead (to time
    /// the drawing without the placeholders' live shapes and labels).</summary>
    public bool PlaceholderSprites { get; init; } = true;

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var tex = new Texture2D(8, 8, "dot");
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        var dot = Sprite.Create(tex, 20);
        var placeholder = world.Sprites().Get("crowd_member", 40, 40);
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject(world, "Sprite " + i);
            go.Transform.Position = new Vector3(-6f + (i % 40) * 0.3f, -3.3f + (i / 40) * 0.27f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = i % 5 == 0 && PlaceholderSprites ? placeholder : dot;
            r.Color = new Color((i * 37 % 255) / 255f, (i * 91 % 255) / 255f, (i * 53 % 255) / 255f);
            r.SortingLayerName = world.SortingLayers.Names[i % world.SortingLayers.Names.Count];
            r.SortingOrder = i % 7;
            if (i % 10 == 0) go.AddComponent<Drift>().Phase = i * 0.1f;
        }
        for (var i = 0; i < TextCount; i++)
        {
            var go = new GameObject(world, "Text " + i);
            go.Transform.Position = new Vector3(-5.5f + (i % 5) * 2.7f, 3.2f - (i / 5) * 0.7f, 0);
            var t = go.AddComponent<TextRenderer>();
            t.Text = i % 2 == 0 ? $"안전 수칙 {i}" : $"<b>Safety</b> rule {i}";
            t.FontSize = 28;
            t.SortingLayerName = "FrontUI";
        }
    }

    /// <summary>Moves its object on a small circle.</summary>
    public sealed class Drift : Behaviour
    {
        Vector3 _origin;
        public float Phase { get; set; }

        protected internal override void Start() => _origin = Transform.LocalPosition;

        protected internal override void Update()
        {
            var t = Time.Time * 2f + Phase;
            Transform.LocalPosition = _origin + new Vector3(MathF.Cos(t), MathF.Sin(t), 0) * 0.1f;
        }
    }
}
