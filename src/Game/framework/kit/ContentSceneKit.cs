using Engine.UI;
using Game.App;
using Norva.Module.Sound;

namespace Game.Framework.Kit;

/// <summary>
/// What every content scene sets up the same way: its camera, its sound controller, the home button and the
/// piece objects. A scene builds its pieces back to front with <see cref="Piece{T}"/>, so that each can point at
/// the next, and then activates the first one.
/// </summary>
public static class ContentSceneKit
{
    /// <summary>The main camera, ten units in front of the pieces, clearing to <paramref name="background"/>.</summary>
    public static Camera Camera(World world, Color background)
    {
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>The scene's sound controller: the "Common" and "Expression" tables and the topic's own table
    /// <paramref name="gameTable"/> (set while inactive, so that it wakes with all three).</summary>
    public static SoundController Sound(World world, string gameTable)
    {
        var soundGo = new GameObject(world, "SoundController");
        soundGo.SetActive(false);
        var sound = soundGo.AddComponent<SoundController>();
        sound.commonSoundData = SoundSourceData.Load(world, "Common");
        sound.expressionSoundData = SoundSourceData.Load(world, "Expression");
        sound.gameSoundData = SoundSourceData.Load(world, gameTable);
        soundGo.SetActive(true);
        return sound;
    }

    /// <summary>The home button over every piece: it asks before leaving for <paramref name="hub"/>.</summary>
    public static ExitGameButton HomeButton(World world, EScene hub)
    {
        var canvas = ShellUi.NewCanvas(world, "HomeCanvas", 20);
        // A dark rim round the yellow button and round its white word: it stays in sight on a sun or on sand.
        ShellUi.Element(world, "HomeRim", canvas.Transform, new Vector2(-560, 290), new Vector2(120, 90))
            .GameObject.AddComponent<Image>().Color = new Color(0.35f, 0.22f, 0.08f);
        var home = ShellUi.Button(world, "HomeButton", canvas.Transform, new Vector2(-560, 290), new Vector2(110, 80),
            new Color(0.95f, 0.75f, 0.2f), "HOME", 28, "btn_home");
        if (home.GetComponentInChildren<Text>() is { } caption)
        {
            caption.OutlineColor = ContentArt.OutlineFor(caption.Color);
            caption.OutlineWidth = ContentArt.OutlineWidth(caption.FontSize);
        }
        ShellPictures.OnButton(world, home, ShellPictures.EIcon.Home, 18);
        var exit = home.GameObject.AddComponent<ExitGameButton>();
        exit.scene = hub;
        return exit;
    }

    /// <summary>
    /// A piece object (inactive) with its backdrop drawn by <paramref name="backdrop"/> when given, a canvas with the
    /// subtitle line and, with <paramref name="skip"/>, a skip button that the base shows once the piece has been
    /// cleared. The piece plays through <paramref name="sound"/> and hands over to <paramref name="next"/>; its
    /// canvas sorts at <paramref name="canvasOrder"/>; its subtitle line is <paramref name="subtitle"/> in size
    /// (<see cref="SubtitleLine.Standard"/> when not given).
    /// </summary>
    public static T Piece<T>(World world, string name, SoundController sound, GameObject? next, bool skip = true,
        Action<World, Transform>? backdrop = null, int canvasOrder = 10, SubtitleLine? subtitle = null) where T : GameBase, new()
    {
        var line = subtitle ?? SubtitleLine.Standard;
        var go = new GameObject(world, name);
        go.SetActive(false);
        backdrop?.Invoke(world, go.Transform);
        var canvas = ContentArt.Canvas(world, go.Transform, canvasOrder);
        var text = ContentArt.UiText(world, canvas.Transform, "NarrText", "", line.FontSize, new Vector2(0, 318), new Vector2(line.Width, 56), ContentArt.Ink);
        var piece = go.AddComponent<T>();
        piece.soundController = sound;
        piece.narrText = text;
        piece.nextGame = next;
        if (skip) piece.skipButton = ContentArt.SkipButton(world, canvas.Transform);
        return piece;
    }

    /// <summary>The skip button of an ending, on the canvas <see cref="Piece{T}"/> gave it: it leaves for the next
    /// scene at once (<see cref="ContentEnding.OnButtonSkip"/>) rather than handing over to a next piece.</summary>
    public static Button EndingSkipButton(World world, ContentEnding ending) => EndingSkipButton(world, ending, ending.OnButtonSkip);

    /// <summary>An ending's skip button on the canvas <see cref="Piece{T}"/> gave it, bound to
    /// <paramref name="onSkip"/> rather than handing over to a next piece.</summary>
    public static Button EndingSkipButton(World world, GameBase ending, Action onSkip)
    {
        var canvas = ending.Transform.Find("Canvas")!;
        var skip = ContentArt.SkipButton(world, canvas, wire: false);
        skip.OnClick.AddListener(onSkip);
        ending.skipButton = skip;
        return skip;
    }

    /// <summary>The usual room behind a piece: a wall over the screen's upper part and a floor strip below it,
    /// the wall at sorting order <paramref name="order"/> and the floor just above it.</summary>
    public static void WallAndFloor(World world, Transform parent, Color wall, Color floor, int order = -20)
    {
        ContentArt.Rect(world, "Wall", parent, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), wall, order: order);
        ContentArt.Rect(world, "Floor", parent, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), floor, order: order + 1);
    }
}
