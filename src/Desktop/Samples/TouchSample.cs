/*
 * Sets up a world-space scene for trying out dragging, tapping and studio buttons. Build creates
 * the sound tables first, then the two characters and two buttons, and binds their touch events by
 * method name to one driver, which gets its references to them at the end. Each handler records
 * its event through Note and then acts on the character or button concerned. The driver's lock
 * flag governs the Blink button and the box, while Update only reads state and writes the status
 * line.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Norva;
using Norva.Module.Sound;
using Norva.UI;

namespace Desktop.Samples;

/// <summary>
/// The game's own touch layer: Tavik can be dragged about (kept inside the screen) and cheers while held; the box
/// plays "touch" and its sound when tapped; the studio button "Blink" makes Tavik blink with the button sound, and
/// "Lock" switches the Blink button and the box off and on (the Blink button then shows its disabled look).
/// The status line names the last touch event and where the pointer is.
/// </summary>
public sealed class TouchSample : SceneDefinition
{
    public static readonly Color Background = new(0.78f, 0.89f, 0.8f);
    public static readonly Color ButtonColor = new(0.35f, 0.55f, 0.85f);
    public static readonly Color PressedColor = new(0.2f, 0.32f, 0.55f);
    public static readonly Color DisabledColor = new(0.6f, 0.62f, 0.66f, 0.6f);

    /// <summary>
    /// World positions. For the two characters this is the point at their feet, which is why their
    /// colliders are offset upwards.
    /// </summary>
    public static readonly Vector2 TavikAt = new(-3.5f, -2f);
    public static readonly Vector2 PropAt = new(0.5f, -2f);
    public static readonly Vector2 BlinkButtonAt = new(4.3f, 0.6f);
    public static readonly Vector2 LockButtonAt = new(4.3f, -0.8f);

    public override string Name => "TouchSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cameraObject = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().BackgroundColor = Background;

        // The tables must be loaded before the characters are set up, because their sound entries
        // below take the table references from this controller.
        var controller = new GameObject(world, "SoundController").AddComponent<SoundController>();
        controller.commonSoundData = SoundSourceData.Load(world, "Common");
        controller.expressionSoundData = SoundSourceData.Load(world, "Expression");
        controller.gameSoundData = SoundSourceData.Load(world, "Sample");

        var driver = new GameObject(world, "TouchSampleDriver").AddComponent<TouchSampleDriver>();
        driver.Sounds = controller;

        // Drawn above the box, which has order 5, so Tavik stays visible when dragged across it.
        // Buttons use 20 and 21 and the screen labels 30, so those stay on top of both.
        var tavik = Character(world, "Tavik", "Tavik", TavikAt, order: 10);
        // playKey is the name handlers pass to PlaySound; soundKey is the entry looked up in the
        // table given beside it. Changing "joy" here means changing OnTavikPressed as well.
        tavik.soundDataList!.Add(new NorvaObject.SoundData
        {
            playKey = "joy", soundKey = "eff_tavik_joy_01~04", soundData = controller.expressionSoundData,
        });
        var tavikInput = tavik.GetComponent<UserInput>()!;
        tavikInput.useDrag = true;
        var tavikCollider = tavik.GetComponent<CircleCollider2D>()!;
        // With the radius equal to the upward offset, the circle just touches the feet: at the
        // starting place it spans y -2 to -0.3.
        tavikCollider.Radius = 0.85f;
        tavikCollider.Offset = new Vector2(0, 0.85f);
        tavikInput.onClickStart.AddPersistentListener(driver, nameof(TouchSampleDriver.OnTavikPressed));
        tavikInput.onDrag.AddPersistentListener(driver, nameof(TouchSampleDriver.OnTavikDragged));
        tavikInput.onClickEnd.AddPersistentListener(driver, nameof(TouchSampleDriver.OnTavikReleased));

        var prop = Character(world, "Box", "Prop", PropAt, order: 5, box: true);
        // The scale enlarges the collider too. Its 1.0 side becomes 1.5 and its 0.45 offset 0.675,
        // so the touch area spans about y -2.08 to -0.58.
        prop.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        prop.soundDataList!.Add(new NorvaObject.SoundData
        {
            playKey = "touch", soundKey = "eff_sample_pop", soundData = controller.gameSoundData,
        });
        var propInput = prop.GetComponent<UserInput>()!;
        // Bound to the start of the click, so the box reacts on the press rather than on the
        // release.
        propInput.onClickStart.AddPersistentListener(driver, nameof(TouchSampleDriver.OnPropTapped));

        var blink = StudioButton(world, "Blink", BlinkButtonAt);
        blink.OnTouchStart.AddPersistentListener(driver, nameof(TouchSampleDriver.OnBlinkPressed));
        blink.OnTouchEnd.AddPersistentListener(driver, nameof(TouchSampleDriver.OnBlinkReleased));
        // The Lock button is not among the things the lock disables, so it can always be pressed
        // again to unlock.
        var lockButton = StudioButton(world, "Lock", LockButtonAt);
        lockButton.OnTouchEnd.AddPersistentListener(driver, nameof(TouchSampleDriver.OnLockReleased));

        Label(world, "Title", "Drag Tavik · tap the box · press the buttons", new Vector2(0, 3.1f), 34, Color.Black);
        var status = Label(world, "Status", "", new Vector2(0, 2.5f), 24, new Color(0.15f, 0.2f, 0.25f));

        // The handlers use these without null checks, so all of them must be set before the first
        // touch arrives.
        driver.Tavik = tavik;
        driver.Prop = prop;
        driver.BlinkButton = blink;
        driver.Status = status;
    }

    /// <summary>A skeleton with a NorvaObject and a touch target; a circle collider, or a box around a prop.</summary>
    static NorvaObject Character(World world, string name, string skeletonName, Vector2 feet, int order, bool box = false)
    {
        var go = new GameObject(world, name);
        go.Transform.LocalPosition = new Vector3(feet, 0);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.AnimationName = "idle";
        skeleton.SortingOrder = order;
        // Build fetches the CircleCollider2D of a character made without the box flag, so the two
        // kinds are not interchangeable for the caller.
        if (box)
        {
            var collider = go.AddComponent<BoxCollider2D>();
            collider.Size = new Vector2(1.0f, 1.0f);
            collider.Offset = new Vector2(0, 0.45f);
        }
        else go.AddComponent<CircleCollider2D>();
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        return n;
    }

    /// <summary>
    /// Assembles a button from world objects instead of canvas widgets. The drawn size and the
    /// collider are both 2.4 by 1.0 and must be changed together, or the touch area no longer
    /// matches the picture.
    /// </summary>
    static NorvaButton StudioButton(World world, string label, Vector2 at)
    {
        var go = new GameObject(world, label + "Button");
        go.Transform.LocalPosition = new Vector3(at, 0);
        // Plain white, so the renderer's colour appears unaltered and the pressed and disabled
        // tints show as given.
        var tex = new Texture2D(2, 2, "white");
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(tex, 2);
        sprite.DrawSize = new Vector2(2.4f, 1.0f);
        sprite.Color = ButtonColor;
        sprite.SortingOrder = 20;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2.4f, 1.0f);
        go.AddComponent<UserInput>().useClick = true;
        var button = go.AddComponent<NorvaButton>();
        button.eTransitionType = NorvaButton.ETransitionType.ColorTint;
        button.pressedColor = PressedColor;
        button.disableColor = DisabledColor;
        // A child of the button, so it moves along with it, and one sorting step higher so the
        // sprite does not cover it.
        var text = new GameObject(world, "Label", go.Transform).AddComponent<TextRenderer>();
        text.Text = label;
        text.FontSize = 30;
        text.Color = Color.White;
        text.SortingOrder = 21;
        return button;
    }

    static TextRenderer Label(World world, string name, string value, Vector2 at, float size, Color color)
    {
        var go = new GameObject(world, name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var text = go.AddComponent<TextRenderer>();
        text.Text = value;
        text.FontSize = size;
        text.Color = color;
        text.SortingOrder = 30;
        return text;
    }

    /// <summary>What the touches do; bound to the targets' and buttons' events by the scene.</summary>
    public sealed class TouchSampleDriver : Behaviour
    {
        public SoundController? Sounds { get; set; }
        public NorvaObject? Tavik { get; set; }
        public NorvaObject? Prop { get; set; }
        public NorvaButton? BlinkButton { get; set; }
        public TextRenderer? Status { get; set; }

        /// <summary>The touch events seen, in order ("Tavik:start", "Box:touch", "Blink:end"...).</summary>
        public List<string> Journal { get; } = new();

        /// <summary>
        /// Empty until the first event, which the status line shows as "-".
        /// </summary>
        string _last = "";
        bool _locked;

        /// <summary>
        /// Handlers report through here, so the status text and the last journal entry stay the
        /// same.
        /// </summary>
        void Note(string what)
        {
            _last = what;
            Journal.Add(what);
        }

        public void OnTavikPressed()
        {
            Note("Tavik:start");
            Tavik!.PlayAnimation("joy");
            Tavik.PlaySound("joy");
        }

        /// <summary>
        /// A drag can report many times in a row, so repeats are folded into one entry: a press,
        /// three drag reports and a release give "Tavik:start", "Tavik:drag", "Tavik:end". The
        /// count is tested first because an empty list has no last element.
        /// </summary>
        public void OnTavikDragged()
        {
            if (Journal.Count == 0 || Journal[^1] != "Tavik:drag") Note("Tavik:drag");
        }

        /// <summary>
        /// The press names no follow-up animation, so this is what brings Tavik back to idle.
        /// </summary>
        public void OnTavikReleased()
        {
            Note("Tavik:end");
            Tavik!.PlayAnimation("idle");
        }

        /// <summary>
        /// The box has no release handler; "idle" is therefore passed along with "touch" instead of
        /// being set later.
        /// </summary>
        public void OnPropTapped()
        {
            Note("Box:touch");
            Prop!.PlayAnimation("touch", "idle");
            Prop.PlaySound("touch", -1);
        }

        public void OnBlinkPressed() => Note("Blink:start");

        /// <summary>
        /// The sound plays on each release, but a blink starts only when none is under way.
        /// </summary>
        public void OnBlinkReleased()
        {
            Note("Blink:end");
            Sounds?.PlayEffectByKey("eff_btn");
            if (!Tavik!.Blinking) Tavik.Blink();
        }

        /// <summary>
        /// Both switches are set from the one flag, so they cannot drift apart. The first release
        /// makes _locked true, notes "Lock:on" and turns both off; the next turns them on again.
        /// </summary>
        public void OnLockReleased()
        {
            _locked = !_locked;
            Note(_locked ? "Lock:on" : "Lock:off");
            BlinkButton!.interactable = !_locked;
            Prop!.UserInput!.Interatable = !_locked;
        }

        /// <summary>
        /// IsInstanceExist is checked before Instance is used. A line reads, for example,
        /// "Tavik:drag   pointer (-3.50, -2.00)   Tavik: joy", with a point as decimal sign in any
        /// culture.
        /// </summary>
        protected internal override void Update()
        {
            if (Status == null || !InputManager.IsInstanceExist) return;
            var p = InputManager.Instance.GetInputWorldPosition2d();
            Status.Text = string.Format(CultureInfo.InvariantCulture, "{0}   pointer ({1:0.00}, {2:0.00})   Tavik: {3}",
                _last.Length == 0 ? "-" : _last, p.X, p.Y, Tavik?.CurrentAnimationName() ?? "");
        }
    }
}
