using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Special.Special;

/// <summary>
/// What every special topic scene is built from: the camera, the scene's sound controller over the common,
/// expression and topic sound tables, piece objects with their subtitle line and skip button, the content home
/// button (to the special hub) and the ending with its own skip button.
/// </summary>
public static class SpecialSceneKit
{
    public static readonly Color Sky = new(0.8f, 0.9f, 0.97f);

    /// <summary>The camera and the sound controller of a topic scene whose sound table is <paramref name="soundTable"/>.</summary>
    public static SoundController Frame(World w, string soundTable, Color? background = null)
    {
        var cam = new GameObject(w, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = background ?? Sky;

        var soundGo = new GameObject(w, "SoundController");
        soundGo.SetActive(false);
        var sound = soundGo.AddComponent<SoundController>();
        sound.commonSoundData = SoundSourceData.Load(w, "Common");
        sound.expressionSoundData = SoundSourceData.Load(w, "Expression");
        sound.gameSoundData = SoundSourceData.Load(w, soundTable);
        soundGo.SetActive(true);
        return sound;
    }

    /// <summary>A piece object (inactive) with a canvas holding the subtitle line and, with
    /// <paramref name="skip"/>, a skip button that the base shows once the piece has been cleared.</summary>
    public static T Piece<T>(World w, string name, SoundController sound, GameObject? next, bool skip = true) where T : GameBase, new()
    {
        var go = new GameObject(w, name);
        go.SetActive(false);
        var canvas = SpecialArt.Canvas(w, go.Transform);
        var subtitle = SpecialArt.UiText(w, canvas.Transform, "NarrText", "", 34, new Vector2(0, 318), new Vector2(900, 56), SpecialArt.Ink);
        var piece = go.AddComponent<T>();
        piece.soundController = sound;
        piece.narrText = subtitle;
        piece.nextGame = next;
        if (skip) piece.skipButton = SpecialArt.SkipButton(w, canvas.Transform);
        return piece;
    }

    /// <summary>An ending piece whose skip button leaves for its next scene at once.</summary>
    public static T Ending<T>(World w, string name, SoundController sound) where T : SpecialEnding, new()
    {
        var ending = Piece<T>(w, name, sound, null, skip: false);
        var canvas = ending.Transform.Find("Canvas")!;
        var skip = SpecialArt.SkipButton(w, canvas, wire: false);
        skip.OnClick.AddListener(ending.OnButtonSkip);
        ending.skipButton = skip;
        return ending;
    }

    /// <summary>The home button over every piece: it asks before leaving for the special hub.</summary>
    public static void HomeButton(World w)
    {
        var canvas = ShellUi.NewCanvas(w, "HomeCanvas", 20);
        var home = ShellUi.Button(w, "HomeButton", canvas.Transform, new Vector2(-560, 290), new Vector2(110, 80),
            new Color(0.95f, 0.75f, 0.2f), "HOME", 28, "btn_home");
        home.GameObject.AddComponent<ExitGameButton>().scene = EScene.MainSpecial;
    }

    /// <summary>A title board over a cut scene's backdrop.</summary>
    public static void Title(World w, Transform t, string wordKey, Color board)
    {
        SpecialArt.Rect(w, "Backdrop", t, new Vector2(0, -2.6f), new Vector2(12.8f, 2.2f), board, order: -20);
        SpecialArt.Label(w, t, SpecialArt.Word(wordKey), new Vector2(0, 2.5f), 45, 44f);
    }
}
