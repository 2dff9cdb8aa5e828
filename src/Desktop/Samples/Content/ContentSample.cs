using Timer = Game.Framework.Timing.Timer;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Framework.Effects;
using Game.Framework.Guides;
using Game.Framework.Kit;
using Game.Framework.Timing;
using Norva;
using System.Numerics;

namespace Desktop.Samples.Content;

/// <summary>
/// A small content scene built the way the topic scenes are: an opening, a tap game (with a skip button), a
/// gauge game and an ending, sibling pieces chained by <see cref="GameBase.nextGame"/>, the ending returning
/// to a hub with <see cref="GameBase.NextScene"/>. <see cref="Register"/> offers it as the delivery pack of a
/// content scene, with the loader scene and, when the world has none, a stand-in hub that launches it.
/// </summary>
public static class ContentSample
{
    public const string MUSIC = "music_sample";
    public const string SOUND_TABLE = "ContentSample";

    public static readonly Vector2 StarPosition = new(-2.5f, -0.5f);
    public static readonly Vector2 CloudPosition = new(2.5f, -0.5f);
    public static readonly Vector2 PumpPosition = new(0f, -1f);
    /// <summary>Design pixels from the screen centre of the tap game's skip button and the hub's play button.</summary>
    public static readonly Vector2 SkipButtonPosition = new(540f, 300f);
    public static readonly Vector2 PlayButtonPosition = new(0f, -120f);

    /// <summary>
    /// Offers the sample as the pack of <paramref name="content"/> (its scene named after it), and makes sure the
    /// loader scene, the loading cover and a hub <paramref name="hub"/> exist.
    /// </summary>
    public static void Register(World world, EScene content = EScene.Livingroom, EScene hub = EScene.MainHouse)
    {
        var name = content.ToString();
        LocalContentPackService.Of(world).Register(content.PackName(),
            p => p.AddScene($"Packs/{content.PackName()}/{name}", name, s => Build(s, hub)));
        if (!world.Scenes.HasScene(nameof(EScene.LoadGame))) LoadGameScene.Register(world);
        if (world.Resources.Load<GameObject>(Loading.TEMPLATE_PATH) == null) LoadingTemplate.Register(world);
        if (!world.Scenes.HasScene(hub.ToString())) world.Scenes.Register(hub.ToString(), s => BuildHub(s, content));
    }

    /// <summary>The stand-in hub: a title and a play button that launches <paramref name="content"/>.</summary>
    public static void BuildHub(Scene scene, EScene content)
    {
        var w = scene.World;
        new GameObject(w, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.3f, 0.45f);
        var root = new GameObject(w, "Hub");
        root.AddComponent<SampleHub>();
        var canvas = SampleUi.NewCanvas(w, root.Transform);
        SampleUi.Label(w, canvas.Transform, "Title", "Sample hub", 56, new Vector2(0, 150), new Vector2(800, 80), Color.White);
        var play = SampleUi.NewButton(w, canvas.Transform, "PlayButton", "Play", PlayButtonPosition, new Vector2(260, 90), new Color(0.95f, 0.55f, 0.2f));
        play.OnClick.AddListener(() => SceneLoadManager.Instance.LaunchScene(content, SceneLoadManager.FADE_TIME));
    }

    public static void Build(Scene scene, EScene hub)
    {
        var w = scene.World;
        new GameObject(w, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().BackgroundColor = new Color(0.55f, 0.8f, 0.95f);

        var soundGo = new GameObject(w, "SoundController");
        soundGo.SetActive(false);
        var sound = soundGo.AddComponent<Norva.Module.Sound.SoundController>();
        sound.commonSoundData = Norva.Module.Sound.SoundSourceData.Load(w, "Common");
        sound.gameSoundData = Norva.Module.Sound.SoundSourceData.Load(w, SOUND_TABLE);
        soundGo.SetActive(true);

        // Built back to front so each piece can point at the next one; the opening alone starts active.
        var ending = Piece<SampleEnding>(w, "Ending", sound, new Color(0.95f, 0.85f, 0.6f));
        ending.nextScene = hub;

        var gauge = Piece<SampleGaugeGame>(w, "GaugeGame", sound, new Color(0.7f, 0.9f, 0.7f));
        gauge.nextGame = ending.GameObject;
        gauge.pump = Target(w, gauge.Transform, "Balloon", PumpPosition, new Color(0.95f, 0.35f, 0.4f), 1.4f);
        var gaugeCanvas = gauge.Transform.Find("Canvas")!;
        gauge.gauge = SampleUi.NewGauge(w, gaugeCanvas, new Vector2(0, 220), new Vector2(600, 40));
        var timerText = SampleUi.Label(w, gaugeCanvas, "TimerText", "00:30", 36, new Vector2(480, 220), new Vector2(160, 50), Color.White);
        var timerGo = new GameObject(w, "Timer", gauge.Transform);
        gauge.timer = timerGo.AddComponent<Timer>();
        gauge.timerUI = timerGo.AddComponent<TimerUI>();
        gauge.timerUI.timerText = timerText;

        var tap = Piece<SampleTapGame>(w, "TapGame", sound, new Color(0.75f, 0.8f, 0.95f));
        tap.nextGame = gauge.GameObject;
        tap.star = Target(w, tap.Transform, "Star", StarPosition, new Color(1f, 0.85f, 0.2f), 1.6f);
        tap.cloud = Target(w, tap.Transform, "Cloud", CloudPosition, Color.White, 1.6f);
        var hint = new GameObject(w, "HandHint", tap.Transform);
        var hand = new GameObject(w, "icon", hint.Transform);
        hand.Transform.Position = new Vector3(StarPosition.X + 0.6f, StarPosition.Y - 0.7f, 0f);
        var handRenderer = hand.AddComponent<SpriteRenderer>();
        handRenderer.Sprite = Sprite.Placeholder("hint_hand", 70, 90);
        handRenderer.SortingOrder = 50;
        tap.hint = hint;
        var click = hint.AddComponent<Guide_HandClick>();
        click.icon = hand;
        click.awakeDelay = 0f;
        var skip = SampleUi.NewButton(w, tap.Transform.Find("Canvas")!, "SkipButton", "Skip", SkipButtonPosition, new Vector2(160, 70), new Color(0.3f, 0.3f, 0.35f));
        skip.GameObject.AddComponent<AddSkipEvent>();
        tap.skipButton = skip;

        var opening = Piece<SampleOpening>(w, "Opening", sound, new Color(0.95f, 0.75f, 0.85f));
        opening.nextGame = tap.GameObject;

        foreach (var piece in new GameBase[] { ending, gauge, tap }) piece.GameObject.SetActive(false);
        opening.GameObject.SetActive(true);
    }

    // A piece with a backdrop sprite, an interface canvas and a subtitle line; built inactive.
    static T Piece<T>(World w, string name, Norva.Module.Sound.SoundController sound, Color backdrop) where T : GameBase, new()
    {
        var go = new GameObject(w, name);
        go.SetActive(false);
        var bg = new GameObject(w, "Backdrop", go.Transform);
        var sr = bg.AddComponent<SpriteRenderer>();
        sr.Sprite = Solid();
        sr.DrawSize = new Vector2(12.8f, 7.2f);
        sr.Color = backdrop;
        sr.SortingOrder = -10;
        var canvas = SampleUi.NewCanvas(w, go.Transform);
        var subtitle = SampleUi.Label(w, canvas.Transform, "NarrText", "", 40, new Vector2(0, -300), new Vector2(1000, 60), new Color(0.15f, 0.15f, 0.2f));
        var piece = go.AddComponent<T>();
        piece.soundController = sound;
        piece.narrText = subtitle;
        return piece;
    }

    static Sprite Solid()
    {
        var tex = new Texture2D(4, 4, "backdrop");
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        tex.Apply();
        return Sprite.Create(tex);
    }

    static UserInput Target(World w, Transform parent, string name, Vector2 position, Color color, float size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.Position = new Vector3(position, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = name == "Star" ? EffectArt.Spark() : EffectArt.Circle();
        sr.DrawSize = new Vector2(size, size);
        sr.Color = color;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        return input;
    }
}
