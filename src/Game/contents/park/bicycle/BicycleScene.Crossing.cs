/*
 * Builds the road-crossing game: the road with its stripes, Halvo with his bicycle, the traffic
 * light, one car and the Go button. Positions derive from a few shared constants, so the stripes,
 * the red line and the car's waiting zone move with CROSSING_Y and ROAD_HALF_WIDTH, whereas
 * Halvo's path and the touch area have numbers of their own. The light is made before the car
 * because the car keeps a reference to it, and the piece receives both. Nothing here decides when
 * it is right to cross; the builder only supplies objects, colliders and starting states.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.UI;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

public static partial class BicycleScene
{
    // Game 3-2: a road running down the middle, the crossing over it at Halvo's height.
    public const float ROAD_HALF_WIDTH = 2.8f;
    public const float CROSSING_Y = -2.0f;
    /// <summary>
    /// Start and finish lie at equal distances from the middle, 1.6 units outside the road's edges
    /// at -2.8 and 2.8, so Halvo begins and ends on the pavement.
    /// </summary>
    public const float CROSS_START_X = -4.4f;
    public const float CROSS_FINISH_X = 4.4f;
    public const float CROSS_FEET_Y = -2.5f;
    /// <summary>The touch area of the crossing: the walk from one kerb to the other, clear of the Go button.</summary>
    public static readonly Vector2 CrossingTouchAt = new(-0.6f, -2.0f);
    /// <summary>
    /// Spans x from -5.9 to 4.7 and so ends 0.25 short of the Go button's left edge at 4.95. Check
    /// that gap when changing either one.
    /// </summary>
    public static readonly Vector2 CrossingTouchSize = new(10.6f, 2.2f);
    public const float GO_BUTTON_X = 5.6f;
    public static readonly Vector2 GoButtonSize = new(1.3f, 1.0f);
    /// <summary>
    /// The car is 2.3 long, so its front at 4.05 is still above the view's upper edge at 3.6.
    /// </summary>
    public static readonly Vector2 CarStart = new(1.4f, 5.2f);
    /// <summary>
    /// Low enough for the whole car to leave the view: its rear is then at -5.65, under the lower
    /// edge at -3.6.
    /// </summary>
    public const float CAR_END_Y = -6.8f;

    /// <summary>
    /// Draw orders build the scene from the ground up, from the pavement at -45 to the Go button at
    /// 60. Halvo carries his bicycle and the guide ring as children, so moving him moves all of it.
    /// </summary>
    static GameObject BuildCrossing(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle3_2>(w, "Bicycle3_2", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ContentArt.Rect(w, "Pavement", t, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0.8f, 0.78f, 0.72f), order: -45);
        ContentArt.Rect(w, "Road", t, Vector2.Zero, new Vector2(ROAD_HALF_WIDTH * 2f, 7.2f), ParkArt.Road, order: -40);
        // Six stripes with centres 0.95 apart, from -2.35 to 2.4. The last one ends at 2.675,
        // inside the road's edge at 2.8; a wider road needs more stripes or a wider step.
        for (var k = 0; k < 6; k++)
            ContentArt.Rect(w, "Stripe", t, new Vector2(-ROAD_HALF_WIDTH + 0.45f + k * 0.95f, CROSSING_Y), new Vector2(0.55f, 1.8f), Color.White, order: -38);
        ContentArt.Label(w, t, ContentArt.Word("bicycle_lbl_crossing"), new Vector2(0, CROSSING_Y - 1.25f), -30, 22f, Color.White);
        // Stands on the left edge of the road, the one Halvo reaches first.
        var redLine = ContentArt.Rect(w, "CrosswalkRedLine", t, new Vector2(-ROAD_HALF_WIDTH, CROSSING_Y), new Vector2(0.18f, 2f), ContentArt.Danger, order: -36);
        piece.crosswalkRedLine = redLine;

        // The crossing's touch area: it reports presses, drags and releases and never moves.
        var crossing = new GameObject(w, "CrosswalkInput", t);
        crossing.Transform.LocalPosition = new Vector3(CrossingTouchAt, 0);
        var crossingTouch = ContentArt.Touch(crossing, CrossingTouchSize, drag: true);
        crossingTouch.allowXAxis = false;
        crossingTouch.allowYAxis = false;
        piece.crosswalkInput = crossing.AddComponent<NorvaObject>();

        var halvo = ParkArt.Halvo(w, t, new Vector2(CROSS_START_X, CROSS_FEET_Y), sound, touch: true);
        // Only his body takes touches, so the crossing around him stays the crossing's.
        halvo.GameObject.GetComponent<CircleCollider2D>()!.Radius = 0.7f;
        Gear(halvo);
        ParkArt.Bicycle(w, "Bicycle", halvo.Transform, new Vector2(0.7f, 0.45f), 0.5f, order: 19, label: false);
        piece.halvo = halvo;
        var ring = ContentArt.Ring(w, "GuideCircle", halvo.Transform, new Vector2(0, 0.85f), 2.2f, ContentArt.Hint, order: 55);
        ContentArt.Label(w, ring.Transform, ContentArt.Word("bicycle_hint_touch"), new Vector2(0, 1.35f), 56, 26f, ContentArt.Hint);
        piece.guideCircleObj = ring;
        var endHalvo = new GameObject(w, "EndHalvo", t);
        // Has the same height as Halvo's feet at the start, so the walk between the two points is
        // level.
        endHalvo.Transform.LocalPosition = new Vector3(CROSS_FINISH_X, CROSS_FEET_Y, 0);
        ContentArt.Ring(w, "Goal", endHalvo.Transform, new Vector2(0, 0.2f), 1.2f, ContentArt.Safe, order: -20);
        piece.endHalvo = endHalvo.AddComponent<NorvaObject>();
        var tavik = ParkArt.Character(w, "Tavik", t, new Vector2(-5.4f, -0.4f), sound, touch: false);
        piece.tavik = tavik;

        // The light on its pole on the far kerb: red on top, green below.
        var pole = new GameObject(w, "TrafficLight", t);
        pole.Transform.LocalPosition = new Vector3(4.3f, 1.2f, 0);
        ContentArt.Rect(w, "Pole", pole.Transform, new Vector2(0, -1.2f), new Vector2(0.15f, 2.6f), ContentArt.Ink, order: 5);
        ContentArt.Rect(w, "Box", pole.Transform, Vector2.Zero, new Vector2(0.9f, 1.8f), ContentArt.Ink, order: 6);
        // Unlit, each lamp keeps a dim tint of its colour, so a dark red still reads as the red one.
        var lampGreen = new Color(0.25f, 0.9f, 0.4f);
        // The dim lamps stay in place under the lit ones (order 7 against 8), so hiding a lit disc
        // uncovers its dark lamp and nothing needs recolouring.
        ContentArt.Disc(w, "RedOff", pole.Transform, new Vector2(0, 0.42f), 0.7f, Color.Lerp(ContentArt.Ink, ContentArt.Danger, 0.32f), order: 7);
        ContentArt.Disc(w, "GreenOff", pole.Transform, new Vector2(0, -0.42f), 0.7f, Color.Lerp(ContentArt.Ink, lampGreen, 0.32f), order: 7);
        var red = ContentArt.Disc(w, "Red", pole.Transform, new Vector2(0, 0.42f), 0.7f, ContentArt.Danger, order: 8);
        var green = ContentArt.Disc(w, "Green", pole.Transform, new Vector2(0, -0.42f), 0.7f, lampGreen, order: 8);
        // The green disc is left active, so the light begins on green.
        red.SetActive(false);
        // A fade has a single number as its target, so it is set through EndFloat and the vector
        // is only a filler. Down to 0.15 and back takes 0.5 seconds.
        ParkArt.SceneTween(green, Bicycle3_2_TrafficLight.BLINK_TWEEN_ID, TweenAnimationType.Fade, Vector3.Zero, 0.25f, -1, LoopType.Yoyo).EndFloat = 0.15f;
        var light = pole.AddComponent<Bicycle3_2_TrafficLight>();
        light.soundController = sound;
        light.greenLightObj = green;
        light.redLightObj = red;
        piece.trafficLight = light;

        // The car, its waiting zone before the crossing and the spot where a drive ends.
        var carGo = BicyclePictures.CarFromAbove(w, "Car", t, CarStart, new Vector2(1.5f, 2.3f), 15);
        // The same size as the picture; change both together, or the car will touch things where
        // it is not seen.
        carGo.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 2.3f);
        carGo.AddComponent<NorvaObject>();
        var zone = new GameObject(w, "WaitZone", t);
        // The zone's middle is at y -0.5 and its lower edge at -0.7, which leaves 0.4 units before
        // the stripes begin at -1.1. It is slightly wider than the car, 1.6 against 1.5.
        zone.Transform.LocalPosition = new Vector3(CarStart.X, CROSSING_Y + 1.5f, 0);
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.Size = new Vector2(1.6f, 0.4f);
        var endSpot = new GameObject(w, "CarEndSpot", t);
        // Directly below the start, so the drive is a straight line down the road.
        endSpot.Transform.LocalPosition = new Vector3(CarStart.X, CAR_END_Y, 0);
        var car = carGo.AddComponent<Bicycle3_2_Car>();
        car.trafficLight = light;
        car.waitZone = zoneBox;
        car.endSpot = endSpot.Transform;
        car.bodyRenderer = carGo.GetComponent<SpriteRenderer>();
        piece.car = car;

        var go = BicyclePictures.GoButton(w, t, new Vector2(GO_BUTTON_X, Bicycle3_2.GO_BUTTON_Y), GoButtonSize, "bicycle_btn_go", 60);
        ContentArt.Touch(go, GoButtonSize);
        var button = go.AddComponent<NorvaButton>();
        button.eTransitionType = NorvaButton.ETransitionType.ColorTint;
        button.pressedColor = new Color(0.7f, 0.75f, 0.7f);
        button.disableColor = new Color(0.55f, 0.55f, 0.55f, 0.8f);
        // Hidden at first; the piece holds the button and can bring it up.
        go.SetActive(false);
        piece.goButton = button;
        return piece.GameObject;
    }
}
