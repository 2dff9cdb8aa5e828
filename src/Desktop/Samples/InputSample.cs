using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Samples;

/// <summary>
/// Shows what the input path delivers: presses, releases and cancels of the pointer at world points (and
/// whether they hit the target square), and Escape's press and release, written into the "Status" text, which
/// a scene dump carries out of the program.
/// </summary>
public sealed class InputSample : SceneDefinition
{
    public override string Name => "InputSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();

        var target = new GameObject(world, "Target");
        var tex = new Texture2D(2, 2, "white");
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        var r = target.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(tex, 2);
        r.DrawSize = new Vector2(2, 2);
        r.Color = new Color(0.9f, 0.6f, 0.2f);

        var status = new GameObject(world, "Status");
        status.Transform.Position = new Vector3(0, -2.5f, 0);
        var text = status.AddComponent<TextRenderer>();
        text.FontSize = 28;
        var reporter = status.AddComponent<Reporter>();
        reporter.Target = r;
        reporter.Status = text;
    }

    /// <summary>Appends one entry per pointer or Escape edge to the status text ("|" between entries).</summary>
    public sealed class Reporter : Behaviour
    {
        public SpriteRenderer? Target { get; set; }
        public TextRenderer? Status { get; set; }

        protected internal override void Update()
        {
            var input = World.Input;
            if (input.TouchCount > 0)
            {
                var touch = input.GetTouch(0);
                if (touch.Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled)
                    Add(touch.Phase switch { TouchPhase.Began => "down", TouchPhase.Ended => "up", _ => "cancel" }, touch.Position);
            }
            if (input.GetKeyDown(Key.Escape)) Append("escape down");
            if (input.GetKeyUp(Key.Escape)) Append("escape up");
        }

        void Add(string what, Vector2 screen)
        {
            var cam = World.MainCamera;
            if (cam == null || Target == null) return;
            var p = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            var hit = Target.Bounds.Contains(p) ? "on" : "off";
            Append(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} {2:0.0} {3}", what, p.X, p.Y, hit));
        }

        void Append(string entry)
        {
            if (Status == null) return;
            Status.Text = Status.Text.Length == 0 ? entry : Status.Text + "|" + entry;
        }
    }
}
