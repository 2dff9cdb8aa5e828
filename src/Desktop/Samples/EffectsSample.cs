/*
 * Builds one static view in which only the fountain and the wheel move after Build returns. Build
 * creates the camera and then each exhibit in turn, setting renderer properties directly; Part
 * makes the tinted rectangles of the character, and Spin turns the wheel every frame. The wheel's
 * spokes and text are its children, so rotating that single transform carries them all. Sorting
 * orders matter only where the character and the tree overlap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Samples;

/// <summary>
/// The moving and grouped renderers: a particle fountain, a turning wheel of sprites with turning text,
/// mirrored placeholders, a closed line traced by a gradient, and a sorting group keeping a character's
/// parts together in front of a tree it stands behind in the hierarchy.
/// </summary>
public sealed class EffectsSample : SceneDefinition
{
    public override string Name => "EffectsSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.12f, 0.2f, 0.16f);

        var fountain = new GameObject(world, "Fountain");
        fountain.Transform.Position = new Vector3(-4.5f, -2.5f, 0);
        var p = fountain.AddComponent<ParticleEmitter>();
        p.Loop = true;
        // At 60 particles a second living 1.2 s each, about 72 are alive once the fountain has
        // settled.
        p.EmissionRate = 60;
        p.StartSpeed = 5;
        p.SpreadDegrees = 20;
        p.Lifetime = 1.2f;
        p.StartColor = new Color(0.5f, 0.8f, 1f);
        // Same colour as the start but with zero alpha, so particles fade out without changing
        // hue.
        p.EndColor = new Color(0.5f, 0.8f, 1f, 0);

        var wheel = new GameObject(world, "Wheel");
        wheel.AddComponent<Spin>().DegreesPerSecond = 45;
        for (var i = 0; i < 6; i++)
        {
            var spoke = new GameObject(world, "Spoke " + i, wheel.Transform);
            // Spokes stand 60 degrees apart: spoke 1 sits at about (0.75, 1.3) and is turned by
            // the same 60 degrees, so its long side points away from the hub.
            var a = i * MathF.Tau / 6;
            spoke.Transform.LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 1.5f;
            spoke.Transform.LocalEulerAngles = new Vector3(0, 0, a * Mathf.Rad2Deg);
            var r = spoke.AddComponent<SpriteRenderer>();
            r.Sprite = world.Sprites().Get("spoke_" + i, 60, 30);
        }
        var hub = new GameObject(world, "Hub Text", wheel.Transform).AddComponent<TextRenderer>();
        hub.Text = "<b>돌아요</b>\n<size=24>turning</size>";
        hub.FontSize = 36;

        for (var i = 0; i < 2; i++)
        {
            var go = new GameObject(world, i == 0 ? "Facing Right" : "Facing Left");
            go.Transform.Position = new Vector3(3.5f + i * 1.8f, 2.3f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = world.Sprites().Get("puppy", 140, 110);
            // Both objects use the same sprite name and size, so the flip is the only difference
            // between them.
            r.FlipX = i == 1;
        }

        var loop = new GameObject(world, "Gradient Loop").AddComponent<LineRenderer>();
        loop.Transform.Position = new Vector3(4.4f, -1.8f, 0);
        var points = new Vector3[24];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by the full count puts the last of the 24 points at 345 degrees, not back
            // on the first; Loop draws the closing segment.
            var a = i * MathF.Tau / points.Length;
            points[i] = new Vector3(MathF.Cos(a) * 1.4f, MathF.Sin(a) * 0.8f, 0);
        }
        loop.SetPositions(points);
        loop.Loop = true;
        loop.Width = 0.12f;
        loop.ColorGradient = new Gradient();
        loop.ColorGradient.SetKeys([new(Color.Red, 0), new(Color.Yellow, 0.33f), new(Color.Green, 0.66f), new(Color.Blue, 1)], [new(1, 0), new(1, 1)]);

        // The character comes first in the hierarchy and its parts sit low in the order, yet the group puts the
        // whole character in front of the tree.
        var character = new GameObject(world, "Character");
        character.Transform.Position = new Vector3(-1.5f, 2.0f, 0);
        var group = character.AddComponent<SortingGroup>();
        // This 10 is what competes with the tree's 5. The parts' own -5 and -4 only rank the hat
        // above the body inside the group; without the group both would fall behind the tree.
        group.SortingOrder = 10;
        Part(world, character, "body", new Vector2(0, 0), new Vector2(0.8f, 1.2f), new Color(0.95f, 0.75f, 0.6f), -5);
        Part(world, character, "hat", new Vector2(0, 0.75f), new Vector2(1.0f, 0.35f), new Color(0.8f, 0.1f, 0.2f), -4);
        var tree = new GameObject(world, "Tree");
        tree.Transform.Position = new Vector3(-1.2f, 2.0f, 0);
        var tr = tree.AddComponent<SpriteRenderer>();
        tr.Sprite = world.Sprites().Get("tree", 120, 220);
        tr.SortingOrder = 5;
    }

    static void Part(World world, GameObject parent, string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var go = new GameObject(world, name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var tex = new Texture2D(2, 2, name);
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        var r = go.AddComponent<SpriteRenderer>();
        // Two pixels at 2 pixels per unit make a one-unit sprite; DrawSize then sets the real
        // size, and the white texels let Color show unchanged.
        r.Sprite = Sprite.Create(tex, 2);
        r.DrawSize = size;
        r.Color = color;
        r.SortingOrder = order;
    }

    /// <summary>Turns its object at a steady rate.</summary>
    public sealed class Spin : Behaviour
    {
        public float DegreesPerSecond { get; set; }
        /// <summary>
        /// Scaling by the frame time keeps the speed independent of frame rate: at 45 degrees a
        /// second the wheel turns once in 8 s.
        /// </summary>
        protected internal override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
    }
}
