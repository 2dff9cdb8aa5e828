/*
 * Builds a small scene of two linked pieces for hand-over tests and records what happens in it.
 * The constructor registers the scenes and loads "Livingroom" at once, which runs Build; Build
 * fills A, B and Sound, plus Skip when asked for, and Reload runs it again and replaces them. Both
 * pieces write their hooks into the shared Log, while Loaded collects names from the SceneLoaded
 * event.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Tests.Framework;

/// <summary>A piece that logs its hooks.</summary>
public class LoggingPiece : GameBase
{
    public List<string>? log;

    void Add(string what) => log?.Add($"{GameObject.Name} {what}");

    /// <summary>
    /// The base hook runs first, so each line is logged after GameBase has done its own work for
    /// that hook.
    /// </summary>
    protected override void Awake() { base.Awake(); Add("awake"); }
    protected override void OnEnable() { base.OnEnable(); Add("enable"); }
    protected override void OnDisable() { base.OnDisable(); Add("disable"); }
    protected override void Start() => Add("start");
}

/// <summary>
/// A content scene "Livingroom" in a world with the app's loader scene, a hub stand-in "MainHouse" and the
/// content's pack: two pieces A (active) and B (inactive), each with a sprite; A's scene sound controller
/// knows the common and the sample tables. Scenes that loaded are logged in order.
/// </summary>
public sealed class PieceFixture : IDisposable
{
    public readonly GameTestWorld T;
    public readonly List<string> Log = new();
    public readonly List<string> Loaded = new();
    public LoggingPiece A = null!;
    public LoggingPiece B = null!;
    public SoundController Sound = null!;
    public Button? Skip;

    readonly bool _withSkip;

    public PieceFixture(bool withSkip = false, float step = 1f / 30f)
    {
        // Has to be set before the load below, because Build reads it to decide whether A gets a
        // skip button.
        _withSkip = withSkip;
        T = new GameTestWorld(step);
        World.Scenes.Register("MainHouse", s => new GameObject(s.World, "Hub"));
        LoadGameScene.Register(World);
        World.Resources.RegisterTemplate(Loading.TEMPLATE_PATH, _ => { });
        LocalContentPackService.Of(World).Register("livingroom", p => p.AddScene("Packs/livingroom/Livingroom", "Livingroom", Build));
        World.Scenes.Register("Livingroom", Build);
        World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        World.Scenes.LoadSceneImmediate("Livingroom");
        // Drops the set-up load, so Loaded holds just the scenes a test causes. Log is not emptied
        // here: what A logged while loading stays until the test clears it.
        Loaded.Clear();
    }

    public World World => T.World;
    public GameManager Manager => GameManager.Instance;

    /// <summary>Marks a piece of the next build as cleared before.</summary>
    public void StoreCleared(string pieceObjectName) => World.Settings.SetInt($"{nameof(LoggingPiece)}_{pieceObjectName}", 1);

    /// <summary>Builds the scene again (after <see cref="StoreCleared"/>).</summary>
    public void Reload()
    {
        // Log is emptied before the load and Loaded after it, so hooks logged during the rebuild
        // are kept and the reload's own scene name is not.
        Log.Clear();
        World.Scenes.LoadSceneImmediate("Livingroom");
        Loaded.Clear();
    }

    void Build(Scene scene)
    {
        var w = scene.World;
        new GameObject(w, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var soundGo = new GameObject(w, "SoundController");
        // Kept inactive until both tables are assigned, so the controller finds them when it is
        // activated.
        soundGo.SetActive(false);
        Sound = soundGo.AddComponent<SoundController>();
        Sound.commonSoundData = SoundSourceData.Load(w, "Common");
        Sound.gameSoundData = SoundSourceData.Load(w, "Sample");
        soundGo.SetActive(true);

        // B stays inactive, so its awake line comes only when something shows it. B is built first
        // because A needs it as nextGame.
        var b = NewPiece(w, "B", active: false, skip: false);
        var a = NewPiece(w, "A", active: true, skip: _withSkip);
        a.nextGame = b.GameObject;
        A = a;
        B = b;
    }

    LoggingPiece NewPiece(World w, string name, bool active, bool skip)
    {
        var go = new GameObject(w, name);
        // The piece is activated last, so its awake and enable hooks already have the log and the
        // sound controller.
        go.SetActive(false);
        var art = new GameObject(w, name + "_art", go.Transform);
        art.AddComponent<SpriteRenderer>().Sprite = Sprite.Placeholder(name, 100, 100);
        var piece = go.AddComponent<LoggingPiece>();
        piece.log = Log;
        piece.soundController = Sound;
        if (skip)
        {
            var canvas = RectTransform.NewObject(w, "Canvas", go.Transform);
            canvas.AddComponent<Canvas>();
            var button = RectTransform.NewObject(w, "SkipButton", canvas.Transform);
            button.AddComponent<Image>();
            Skip = button.AddComponent<Button>();
            button.AddComponent<AddSkipEvent>();
            piece.skipButton = Skip;
        }
        if (active) go.SetActive(true);
        return piece;
    }

    /// <summary>
    /// The true argument includes inactive objects, so B's sprite can be found before B is shown.
    /// </summary>
    public SpriteRenderer Art(GameBase piece) => piece.GetComponentInChildren<SpriteRenderer>(true)!;

    public List<string?> Playing(EAudioType channel) =>
        SoundManager.Instance.GetSounds(channel).Select(s => s.sourceData.key).ToList();

    public void Dispose() => T.Dispose();
}
