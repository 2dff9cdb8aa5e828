/*
 * Lays out a set of interface widgets at fixed places on a canvas, together with a table of pixels
 * and colours to check a screenshot against. Build creates the widgets from back to front and
 * wires two small behaviours: the button's click event runs ClickCounter, which rewrites the
 * button's label, and the slider's change event runs SliderReadout, which updates a percentage and
 * a gauge. The slider starts at 50, and the expected colours depend on that value as well as on
 * the positions given in Build.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Desktop.Samples;

/// <summary>
/// The interface widgets in one view, on an overlay canvas scaled from 1280 x 720: a picture, Korean and English
/// text, a button that counts its clicks (a scene-set listener) and a slider driving a filled gauge and a
/// percentage. <see cref="Expectations"/> lists colours a 1280 x 720 screenshot shows at given pixels.
/// </summary>
public sealed class UiSample : SceneDefinition
{
    /// <summary>
    /// These colours must stay above Expectations: static initialisers run in textual order, so a
    /// list placed before them would copy default colours. Widgets and list share the fields, so a
    /// colour changed here changes in both.
    /// </summary>
    public static readonly Color Background = new(0.95f, 0.92f, 0.85f);
    public static readonly Color PictureColor = new(0.2f, 0.6f, 0.9f);
    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.2f);
    public static readonly Color FillColor = new(0.3f, 0.75f, 0.35f);
    public static readonly Color TrackColor = new(0.6f, 0.6f, 0.6f);
    public static readonly Color GaugeColor = new(0.85f, 0.25f, 0.35f);

    public readonly record struct Expectation(string What, Vector2 Screen, Color Color);

    /// <summary>Screen pixels (origin bottom-left) of a 1280 x 720 frame and the colour expected there.</summary>
    public static IReadOnlyList<Expectation> Expectations { get; } = new[]
    {
        new Expectation("background", new Vector2(60, 60), Background),
        new Expectation("picture", new Vector2(240, 400), PictureColor),
        new Expectation("button", new Vector2(640, 272), ButtonColor),
        new Expectation("slider fill", new Vector2(450, 160), FillColor),
        new Expectation("slider track", new Vector2(830, 160), TrackColor),
        new Expectation("gauge filled half", new Vector2(1000, 400), GaugeColor),
    };

    public override string Name => "UiSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        // The Background image covers the view, so the colour expected at (60, 60) comes from the
        // canvas and not from the camera.
        cam.AddComponent<Camera>().BackgroundColor = Color.Black;

        var canvasGo = RectTransform.NewObject(world, "Canvas");
        canvasGo.AddComponent<Canvas>();
        // In a 1280 x 720 frame one canvas unit is one pixel and positions count from the centre
        // (640, 360). The picture at (-400, 40) thus lands on (240, 400), the pixel listed in
        // Expectations.
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvasGo.Transform;

        // Created first so that it lies behind the later siblings.
        var background = Element(world, "Background", root);
        background.Stretch();
        background.GameObject.AddComponent<Image>().Color = Background;

        Label(world, root, "Title", "Interface widgets", 48, new Vector2(0, 290), new Vector2(900, 60), new Color(0.2f, 0.2f, 0.25f));
        Label(world, root, "Korean", "안녕하세요! <color=#d04020>안전</color> 친구들", 40, new Vector2(0, 220), new Vector2(900, 50), new Color(0.25f, 0.25f, 0.3f));

        var picture = Element(world, "Picture", root);
        picture.AnchoredPosition = new Vector2(-400, 40);
        var image = picture.GameObject.AddComponent<Image>();
        image.Sprite = SolidSprite("picture", 64, 64, PictureColor);
        // The 64 x 64 texture is stretched to this size; being one colour, it looks the same at
        // any scale.
        picture.SizeDelta = new Vector2(200, 200);
        image.RaycastTarget = false;

        var placeholder = Element(world, "Placeholder", root);
        placeholder.AnchoredPosition = new Vector2(-400, -200);
        var ph = placeholder.GameObject.AddComponent<Image>();
        ph.Sprite = Sprite.Placeholder("ui_icon_star", 160, 90);
        // Takes the size from the sprite, so the sprite has to be assigned first.
        ph.SetNativeSize();

        // The button counts clicks through a scene-set listener on its label's counter.
        var buttonRt = Element(world, "Button", root);
        // Spans y 265 to 355 on screen. The expected pixel at y 272 lies just inside the lower
        // edge, clear of the label text in the middle.
        buttonRt.AnchoredPosition = new Vector2(0, -50);
        buttonRt.SizeDelta = new Vector2(300, 90);
        buttonRt.GameObject.AddComponent<Image>().Color = ButtonColor;
        var button = buttonRt.GameObject.AddComponent<Button>();
        // Left empty because ClickCounter writes the text.
        var label = Label(world, buttonRt, "Label", "", 30, Vector2.Zero, new Vector2(280, 80), Color.White);
        // Lets clicks pass to the button's image beneath the text.
        label.RaycastTarget = false;
        label.RectTransform!.Stretch();
        var counter = label.GameObject.AddComponent<ClickCounter>();
        counter.Label = label;
        button.OnClick.AddPersistentListener(counter, nameof(ClickCounter.Count));

        // Slider: track, fill area with a fill stretched to the value, and a knob.
        var sliderRt = Element(world, "Slider", root);
        // The track runs from x 390 to 890 on screen. At value 50 the fill ends near 640 under the
        // knob, so pixel 450 shows the fill and 830 the bare track.
        sliderRt.AnchoredPosition = new Vector2(0, -200);
        sliderRt.SizeDelta = new Vector2(500, 30);
        sliderRt.GameObject.AddComponent<Image>().Color = TrackColor;
        // The slider sizes the fill within this area, and the knob moves within an area of its
        // own, so neither is laid out by hand.
        var fillArea = Element(world, "Fill Area", sliderRt);
        fillArea.Stretch();
        var fill = Element(world, "Fill", fillArea);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>().Color = FillColor;
        var handleArea = Element(world, "Handle Slide Area", sliderRt);
        handleArea.Stretch();
        var handle = Element(world, "Handle", handleArea);
        handle.SizeDelta = new Vector2(40, 50);
        handle.GameObject.AddComponent<Image>().Color = Color.White;
        var slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        // Set before Value is assigned below, so that 50 lies within the range. SliderReadout
        // divides by the same 100.
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;

        var percent = Label(world, root, "Percent", "", 30, new Vector2(320, -200), new Vector2(120, 40), new Color(0.2f, 0.2f, 0.25f));

        var gaugeRt = Element(world, "Gauge", root);
        gaugeRt.AnchoredPosition = new Vector2(400, 40);
        gaugeRt.SizeDelta = new Vector2(300, 60);
        var gauge = gaugeRt.GameObject.AddComponent<Image>();
        gauge.Color = GaugeColor;
        // FillAmount has an effect only on a filled image. The gauge spans x 890 to 1190, so at
        // one half the expected pixel at x 1000 is inside the coloured part.
        gauge.Type = ImageType.Filled;
        gauge.RaycastTarget = false;

        var link = sliderRt.GameObject.AddComponent<SliderReadout>();
        link.Percent = percent;
        link.Gauge = gauge;
        slider.OnValueChanged.AddPersistentListener(link, nameof(SliderReadout.Show));
        slider.Value = 50f;
        // Called directly so the readouts are right from the start, whether or not the assignment
        // above raised the event.
        link.Show(50f);
    }

    /// <summary>
    /// The cast holds because NewObject creates the object with a RectTransform as its transform.
    /// </summary>
    static RectTransform Element(World world, string name, Transform parent) =>
        (RectTransform)RectTransform.NewObject(world, name, parent).Transform;

    /// <summary>
    /// Leaves the text open to the pointer; a caller placing it over a button must switch
    /// RaycastTarget off itself.
    /// </summary>
    static Text Label(World world, Transform parent, string name, string value, int size, Vector2 position, Vector2 box, Color color)
    {
        var rt = Element(world, name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = box;
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    static Sprite SolidSprite(string name, int w, int h, Color color)
    {
        var tex = new Texture2D(w, h, name);
        tex.Pixels.Fill(color.ToColor32());
        // Passes the pixels written above on to the texture, so it has to follow the fill.
        tex.Apply();
        return Sprite.Create(tex);
    }

    /// <summary>Shows how often the button was clicked.</summary>
    public sealed class ClickCounter : Behaviour
    {
        public Text? Label { get; set; }
        public int Clicks { get; private set; }

        protected internal override void Awake() => Show();

        /// <summary>
        /// The count is raised before the text is rebuilt, so the label includes the click just
        /// made.
        /// </summary>
        public void Count() { Clicks++; Show(); }

        void Show()
        {
            // One click has its own wording: 0 gives "Clicked 0 times", 1 "Clicked once", 2
            // "Clicked 2 times". Without a label the count still goes on.
            if (Label != null) Label.Value = Clicks == 1 ? "Clicked once" : $"Clicked {Clicks} times";
        }
    }

    /// <summary>Mirrors the slider's value as a percentage and a filled gauge.</summary>
    public sealed class SliderReadout : Behaviour
    {
        public Text? Percent { get; set; }
        public Image? Gauge { get; set; }

        /// <summary>
        /// Expects 0 to 100: 50 gives "50%" and a gauge fill of 0.5. A different slider maximum
        /// needs a different divisor here. Either target may be missing and is then skipped.
        /// </summary>
        public void Show(float value)
        {
            if (Percent != null) Percent.Value = $"{value:0}%";
            if (Gauge != null) Gauge.FillAmount = value / 100f;
        }
    }
}
