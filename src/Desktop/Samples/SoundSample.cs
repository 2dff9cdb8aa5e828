/*
 * Builds a screen of labelled buttons for trying out keyed sound playback. Build sets up the
 * camera, a sound controller with its three tables, a canvas with a status text and a grid of
 * buttons, each bound by method name to the driver on the canvas object. A press runs a driver
 * method, which asks the controller for the sound and leaves a short summary in _last. Each frame
 * Update joins that summary with the language and the live channel counts from SoundManager, so
 * the actions themselves do not touch the status text.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Norva.Module.Sound;

namespace Desktop.Samples;

/// <summary>
/// Keyed sound in both languages: a scene sound controller with the common, expression and sample tables plays
/// music, narration (single, a cheer drawn from four takes, a sequence), effects and a hint loop from buttons;
/// a language button switches Korean and English between plays. Clips without files play generated tones of
/// the length their table gives. The status line shows the last play's key and length and the live channels.
/// </summary>
public sealed class SoundSample : SceneDefinition
{
    public static readonly Color Background = new(0.16f, 0.2f, 0.28f);
    public static readonly Color ButtonColor = new(0.35f, 0.55f, 0.85f);

    public override string Name => "SoundSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Background;

        var controller = new GameObject(world, "SoundController").AddComponent<SoundController>();
        controller.commonSoundData = SoundSourceData.Load(world, "Common");
        controller.expressionSoundData = SoundSourceData.Load(world, "Expression");
        controller.gameSoundData = SoundSourceData.Load(world, "Sample");

        var canvasGo = RectTransform.NewObject(world, "Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvasGo.Transform;

        Label(world, root, "Title", "Keyed sound / 키 사운드", 44, new Vector2(0, 300), new Vector2(1000, 60));
        var status = Label(world, root, "Status", "", 26, new Vector2(0, -290), new Vector2(1200, 80));

        // Controller and Status are handed over here, before the driver's Start runs: Start uses
        // Controller without a null check.
        var driver = canvasGo.AddComponent<SoundSampleDriver>();
        driver.Controller = controller;
        driver.Status = status;

        // The order of the entries decides the place in the grid. nameof keeps the bound strings
        // in step when a driver method is renamed.
        var actions = new (string label, string method)[]
        {
            ("Music 1", nameof(SoundSampleDriver.PlayMusic1)),
            ("Music 2", nameof(SoundSampleDriver.PlayMusic2)),
            ("Narration", nameof(SoundSampleDriver.PlayNarration)),
            ("Sequence", nameof(SoundSampleDriver.PlaySequence)),
            ("Cheer (4 takes)", nameof(SoundSampleDriver.PlayCheer)),
            ("Effect: button", nameof(SoundSampleDriver.PlayButtonEffect)),
            ("Effect: joy", nameof(SoundSampleDriver.PlayJoy)),
            ("Hint loop on/off", nameof(SoundSampleDriver.ToggleHintLoop)),
            ("Pause / resume", nameof(SoundSampleDriver.TogglePause)),
            ("Korean / English", nameof(SoundSampleDriver.ToggleLanguage)),
            ("Stop all", nameof(SoundSampleDriver.StopAll)),
        };
        for (var i = 0; i < actions.Length; i++)
        {
            // Three columns, filled row by row. Entry 4 gets column 1, row 1 and sits at (0, 70);
            // the last, entry 10, gets column 1, row 3 and sits at (0, -150). A fifth row would be
            // centred at y -260 and run into the status line at -290.
            var column = i % 3;
            var row = i / 3;
            var pos = new Vector2(-380 + column * 380, 180 - row * 110);
            var button = Button(world, root, actions[i].label, pos);
            button.OnClick.AddPersistentListener(driver, actions[i].method);
        }
    }

    static RectTransform Element(World world, string name, Transform parent) =>
        (RectTransform)RectTransform.NewObject(world, name, parent).Transform;

    static Text Label(World world, Transform parent, string name, string value, int size, Vector2 position, Vector2 box)
    {
        var rt = Element(world, name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = box;
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        // Text ignores the pointer, so a label lying over a button leaves the press to the
        // button's image.
        text.RaycastTarget = false;
        return text;
    }

    static Button Button(World world, Transform parent, string label, Vector2 position)
    {
        // The label doubles as the object's name.
        var rt = Element(world, label, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(340, 86);
        rt.GameObject.AddComponent<Image>().Color = ButtonColor;
        var button = rt.GameObject.AddComponent<Button>();
        var text = Label(world, rt, "Label", label, 28, Vector2.Zero, new Vector2(320, 80));
        // Stretch comes after Label has set a position and size, so it has the last word on the
        // text's rectangle.
        text.RectTransform!.Stretch();
        return button;
    }

    /// <summary>The buttons' actions, all through the scene's sound controller.</summary>
    public sealed class SoundSampleDriver : Behaviour
    {
        public SoundController? Controller { get; set; }
        public Text? Status { get; set; }

        /// <summary>
        /// Summary of the latest action for the status line. Callbacks given to the controller
        /// write it too, so it can change after the button method has returned.
        /// </summary>
        string _last = "";
        /// <summary>
        /// What PlayNarrInOrder returned for the latest sequence, kept because StopNarrInOrder
        /// needs it to stop that sequence.
        /// </summary>
        string _sequence = "";
        /// <summary>
        /// The driver's own record of the pause button, not read back from SoundManager; StopAll
        /// has to reset it by hand.
        /// </summary>
        bool _paused;

        /// <summary>
        /// Narration comes second, so its key and length replace "music_1" in _last and are what
        /// the status line opens with.
        /// </summary>
        protected internal override void Start()
        {
            PlayMusic1();
            Show(Controller!.PlayNarrationByKey("narr_sample_01"));
        }

        /// <summary>
        /// Rebuilt every frame because sounds end by themselves and the channel counts must follow.
        /// Nothing is written while there is no SoundManager instance.
        /// </summary>
        protected internal override void Update()
        {
            var m = SoundManager.Instance;
            if (Status == null || m == null) return;
            Status.Value = string.Format(CultureInfo.InvariantCulture,
                "{0} | last: {1} | music {2} narration {3} effects {4}{5}",
                GameManager.Language, _last, m.GetSounds(EAudioType.Bgm).Count, m.GetSounds(EAudioType.Narration).Count,
                m.GetSounds(EAudioType.Effect).Count, _paused ? " | paused" : "");
        }

        /// <summary>
        /// Turns the data a play call returns into the summary: key "narr_sample_01" with length
        /// 2.34 gives "narr_sample_01 2.3 s", and empty data gives "(nothing played)".
        /// </summary>
        void Show(SourceData data) =>
            _last = data.IsEmpty ? "(nothing played)" : string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} s", data.key, data.length);

        /// <summary>
        /// Music does not go through Show, so the status line gives its key without a length.
        /// </summary>
        public void PlayMusic1() { Controller!.PlayBGMByKey("music_1"); _last = "music_1"; }
        public void PlayMusic2() { Controller!.PlayBGMByKey("music_2"); _last = "music_2"; }
        /// <summary>
        /// The callback appends to _last as it stands when the callback runs, giving for example
        /// "narr_sample_02 3.1 s (ended)".
        /// </summary>
        public void PlayNarration() => Show(Controller!.PlayNarrationByKey("narr_sample_02", () => _last += " (ended)"));
        public void PlayCheer() => Show(Controller!.PlayNarrationByKey("narr_tavik_cheer_01~04"));
        public void PlayButtonEffect() => Show(Controller!.PlayEffectByKey(nameof(CommonSound.eff_btn)));
        public void PlayJoy() => Show(Controller!.PlayEffectByKey("eff_bumo_joy_01~04", 1));

        /// <summary>
        /// The returned value is stored for StopAll and shown in the status until the callback
        /// replaces the text with "sequence: last started".
        /// </summary>
        public void PlaySequence()
        {
            _sequence = Controller!.PlayNarrInOrder(0.5f, 0f, () => _last = "sequence: last started",
                "narr_sample_01", "narr_sample_02", "narr_bumo_cheer_01~04");
            _last = "sequence " + _sequence;
        }

        /// <summary>
        /// The controller's LoopingKeys decide the direction, not a flag here, so the toggle stays
        /// right after StopAll has ended the loop. They are read again after the call, so the text
        /// reports the resulting state rather than the request.
        /// </summary>
        public void ToggleHintLoop()
        {
            if (Controller!.LoopingKeys.Count > 0) Controller.StopAllEffectLoopWithInterval();
            else Controller.PlayEffectLoopWithInterval("eff_scaling", 1f);
            _last = Controller.LoopingKeys.Count > 0 ? "hint loop on" : "hint loop off";
        }

        public void TogglePause()
        {
            var m = SoundManager.Instance!;
            // The flag flips first, then selects the branch. Music, narration and effects are
            // paused by separate calls, so both branches must cover the same three kinds.
            _paused = !_paused;
            if (_paused) { m.PauseAllBgm(); m.PauseAllNarr(); m.PauseAllEffect(); }
            else { m.ResumeAllBgm(); m.ResumeAllNarr(); m.ResumeAllEffect(); }
        }

        public void ToggleLanguage()
        {
            // Set for this run only: the sample does not store a language choice.
            GameManager.Language = GameManager.Language == ELanguage.Korean ? ELanguage.English : ELanguage.Korean;
            // Played after the switch, so the same key is requested under the new language.
            Show(Controller!.PlayNarrationByKey("narr_sample_01"));
        }

        /// <summary>
        /// The loop and the sequence are stopped first because they start further sounds over time;
        /// SoundManager then stops what is playing. Clearing _paused makes the next press of the
        /// pause button pause again rather than resume.
        /// </summary>
        public void StopAll()
        {
            Controller!.StopAllEffectLoopWithInterval();
            Controller.StopNarrInOrder(_sequence);
            SoundManager.Instance!.StopAll();
            _paused = false;
            _last = "stopped";
        }
    }
}
