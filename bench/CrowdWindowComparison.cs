using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Desktop;
using Desktop.Samples;
using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Bench;

/// <summary>
/// The crowd scene (1,000 sprites over five layers, a tenth drifting, and 50 texts) drawn in one window run by
/// the game and by a plain Raylib-cs loop that draws the same sprites and texts in the same order with the
/// library's own calls (the placeholder sprites as a plain texture), and by the game once more with those
/// sprites as the plain dot, rounds taking turns so all see the same machine. Prints each one's mean draw
/// (issuing the calls; the last batch goes to GL in present, for both) and present per frame, and the ratios.
/// Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench -- --crowd-window [FRAMES] [ROUNDS]</c>.
/// </summary>
public static class CrowdWindowComparison
{
    public const string Option = "--crowd-window";

    const int Width = 1280, Height = 720;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's window flags, so both draw into the same kind of surface.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "crowd comparison");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window (run under xvfb-run)"); return 3; }
        Raylib.SetTargetFPS(0);
        try
        {
            double plainDraw = 0, plainPresent = 0, gameDraw = 0, gamePresent = 0, dotsDraw = 0, dotsPresent = 0;
            for (var r = 0; r < rounds; r++)
            {
                var (pd, pp) = Plain(frames);
                var (gd, gp) = GameScene(frames, placeholders: true);
                var (dd, dp) = GameScene(frames, placeholders: false);
                Console.WriteLine(FormattableString.Invariant(
                    $"round {r + 1}: plain draw {pd:0.000} ms, present {pp:0.000} ms; game draw {gd:0.000} ms, present {gp:0.000} ms; game without placeholders draw {dd:0.000} ms, present {dp:0.000} ms"));
                plainDraw += pd; plainPresent += pp; gameDraw += gd; gamePresent += gp; dotsDraw += dd; dotsPresent += dp;
            }
            plainDraw /= rounds; plainPresent /= rounds; gameDraw /= rounds; gamePresent /= rounds; dotsDraw /= rounds; dotsPresent /= rounds;
            Console.WriteLine(FormattableString.Invariant(
                $"crowd, {frames} frames x {rounds} rounds: plain draw {plainDraw:0.000} ms + present {plainPresent:0.000} ms; game draw {gameDraw:0.000} ms + present {gamePresent:0.000} ms (draw {gameDraw / plainDraw:0.0}x, draw+present {(gameDraw + gamePresent) / (plainDraw + plainPresent):0.0}x); without the placeholders' live shapes draw {dotsDraw:0.000} ms + present {dotsPresent:0.000} ms (draw {dotsDraw / plainDraw:0.0}x, draw+present {(dotsDraw + dotsPresent) / (plainDraw + plainPresent):0.0}x)"));
            return 0;
        }
        finally { Raylib.CloseWindow(); }
    }

    struct Item { public Texture2D Texture; public Vector2 Origin; public float Size; public Color Color; public bool Drifts; public float Phase; public int Layer, Order, Index; }

    /// <summary>Mean milliseconds per frame of issuing the draws and of presenting, after a warm-up.</summary>
    static (double draw, double present) Plain(int frames)
    {
        var dotImage = Raylib.GenImageColor(8, 8, Color.White);
        var dot = Raylib.LoadTextureFromImage(dotImage);
        Raylib.UnloadImage(dotImage);
        var memberImage = Raylib.GenImageColor(40, 40, new Color(120, 180, 220, 255));
        var member = Raylib.LoadTextureFromImage(memberImage);
        Raylib.UnloadImage(memberImage);
        var texts = new string[CrowdSample.TextCount];
        for (var i = 0; i < texts.Length; i++) texts[i] = i % 2 == 0 ? $"안전 수칙 {i}" : $"Safety rule {i}";
        var codepoints = string.Concat(texts).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        var fontFile = FontLocator.Find(null, new Engine.Diagnostics.Log());
        var font = fontFile != null ? Raylib.LoadFontEx(fontFile, 64, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

        // The scene's sprites, in its drawing order: layer, then order, then the order they were made.
        var items = new Item[CrowdSample.SpriteCount];
        for (var i = 0; i < items.Length; i++)
        {
            var world = new Vector2(-6f + (i % 40) * 0.3f, -3.3f + (i / 40) * 0.27f);
            items[i] = new Item
            {
                Texture = i % 5 == 0 ? member : dot,
                Origin = new Vector2(Width / 2f + world.X * 100f, Height / 2f - world.Y * 100f),
                Size = 40f,
                Color = new Color(i * 37 % 255, i * 91 % 255, i * 53 % 255, 255),
                Drifts = i % 10 == 0, Phase = i * 0.1f,
                Layer = i % Game.App.GameBoot.SortingLayers.Count, Order = i % 7, Index = i,
            };
        }
        Array.Sort(items, (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));

        double draw = 0, present = 0;
        var counted = 0;
        var time = 0f;
        for (var f = 0; f < frames + 30; f++)
        {
            time += 1f / 60f;
            var t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 60, 90, 255));
            for (var i = 0; i < items.Length; i++)
            {
                ref var it = ref items[i];
                var p = it.Origin;
                if (it.Drifts)
                {
                    var a = time * 2f + it.Phase;
                    p += new Vector2(MathF.Cos(a), -MathF.Sin(a)) * 10f;
                }
                var src = new Rectangle(0, 0, it.Texture.Width, it.Texture.Height);
                Raylib.DrawTexturePro(it.Texture, src, new Rectangle(p.X, p.Y, it.Size, it.Size), new Vector2(it.Size / 2, it.Size / 2), 0, it.Color);
            }
            for (var i = 0; i < texts.Length; i++)
            {
                var p = new Vector2(Width / 2f + (-5.5f + (i % 5) * 2.7f) * 100f, Height / 2f - (3.2f - (i / 5) * 0.7f) * 100f);
                Raylib.DrawTextEx(font, texts[i], p, 28, 0, Color.White);
            }
            var t1 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var t2 = Stopwatch.GetTimestamp();
            if (f < 30) continue;
            counted++;
            draw += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            present += Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        }
        if (fontFile != null) Raylib.UnloadFont(font);
        Raylib.UnloadTexture(dot);
        Raylib.UnloadTexture(member);
        return (draw / counted, present / counted);
    }

    /// <summary>The game's crowd scene through its own window backend, the same measure.</summary>
    static (double draw, double present) GameScene(int frames, bool placeholders)
    {
        var dir = Path.Combine(Path.GetTempPath(), "crowd-window-" + Guid.NewGuid().ToString("N"));
        // The game's sorting layers, as the plain loop sorts by them: with "Default" alone the crowd would switch textures
        // at every placeholder.
        var world = new World(new WorldOptions
        {
            SettingsPath = Path.Combine(dir, "settings.json"), AssetRoot = Path.Combine(dir, "assets"),
            SortingLayers = Game.App.GameBoot.SortingLayers,
        });
        world.Log.WriteToConsole = false;
        var graphics = new RaylibGraphics(FontLocator.Candidates(null, world.Log), world.Log);
        try
        {
            world.Screen.Width = Width;
            world.Screen.Height = Height;
            graphics.SetArea(0, 0, Width, Height);
            var render = world.AddSystem(new RenderSystem(world, graphics));
            world.Scenes.Register(new CrowdSample { PlaceholderSprites = placeholders });
            world.Scenes.LoadSceneImmediate("CrowdSample");
            double draw = 0, present = 0;
            var counted = 0;
            for (var f = 0; f < frames + 30; f++)
            {
                world.Step(1f / 60f);
                if (f < 30) continue;
                counted++;
                draw += render.LastDrawTime.TotalMilliseconds;
                present += render.LastPresentTime.TotalMilliseconds;
            }
            return (draw / counted, present / counted);
        }
        finally
        {
            world.Shutdown();
            graphics.Dispose();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
