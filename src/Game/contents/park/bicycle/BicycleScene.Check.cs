/*
 * Builds the first two pieces of the bicycle check, tapping the bicycle and pumping up its tyres,
 * and holds the stage that the later check pieces reuse. Positions, scale, Gear and CheckBicycle
 * are shared, so Halvo and the bicycle look the same as one piece gives way to another. Sizes on
 * the bicycle's children are in bicycle units and grow by CHECK_BICYCLE_SCALE, while the pump, its
 * spots and the arrows hang from the piece and do not. The builders only assemble and connect; the
 * strokes and the taps are handled by the piece components and the pump's injector.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

public static partial class BicycleScene
{
    // Bicycle check: the bicycle stands in the middle, Halvo on its left, Gundo on its right.
    public static readonly Vector2 CheckBicycleAt = new(0.3f, -1.0f);
    /// <summary>
    /// Multiplies whatever is a child of the bicycle: a tyre drawn 1.3 wide shows as 2.34. Code
    /// that places something beside a bicycle part has to apply it by hand.
    /// </summary>
    public const float CHECK_BICYCLE_SCALE = 1.8f;
    public static readonly Vector2 CheckHalvoFeet = new(-4.6f, -3.2f);
    public static readonly Vector2 CheckGundoFeet = new(4.9f, -3.2f);
    /// <summary>Where the pump stands by each tyre (back, then front).</summary>
    public static readonly Vector2[] PumpSpots = { new(-3.1f, -3.3f), new(3.7f, -3.3f) };
    /// <summary>The pump's body and handle, over which a child swipes down (relative to the pump's feet).</summary>
    public static readonly Vector2 PumpTouchAt = new(0f, 1.8f);
    /// <summary>
    /// Centred on PumpTouchAt, this covers heights from 0.1 to 3.5 above the pump's feet.
    /// </summary>
    public static readonly Vector2 PumpTouchSize = new(1.3f, 3.4f);
    /// <summary>Strokes each tyre needs.</summary>
    public const int PUMP_STROKES = 3;

    /// <summary>
    /// Dresses Halvo in the full set, one component per slot because Set takes a single slot and
    /// attachment. The slot names are those BuildGear forms with ItemSlot, so he wears here what
    /// the child put on him there. Call it once per Halvo, since a second call would add the
    /// components again.
    /// </summary>
    static void Gear(NorvaObject halvo)
    {
        foreach (var (slot, attachment) in new[] { ("helmet", "helmet"), ("elbow_l", "elbow_pad"), ("elbow_r", "elbow_pad"), ("glove_l", "glove"), ("glove_r", "glove"), ("knee_l", "knee_pad"), ("knee_r", "knee_pad") })
            halvo.GameObject.AddComponent<BicycleGearOnStart>().Set(slot, attachment);
    }

    /// <summary>
    /// The children are later found by name ("WheelBack", "WheelFront", "Saddle"), so the pieces
    /// depend on the names inside this bicycle.
    /// </summary>
    static GameObject CheckBicycle(World w, Transform t) =>
        ParkArt.Bicycle(w, "Bicycle", t, CheckBicycleAt, CHECK_BICYCLE_SCALE, order: 10);

    /// <summary>
    /// Makes the whole bicycle one touch target, with a looping pulse to draw the eye and a punch
    /// for the click. The arrow starts hidden and is handed to the piece.
    /// </summary>
    static GameObject BuildTap(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle2_1>(w, "Bicycle2_1", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ParkArt.Park(w, t, -1.8f);
        var halvo = ParkArt.Halvo(w, t, CheckHalvoFeet, sound);
        Gear(halvo);
        piece.halvo = halvo;
        ParkArt.Character(w, "Gundo", t, CheckGundoFeet, sound, touch: false);
        var bicycle = CheckBicycle(w, t);
        ContentArt.Touch(bicycle, new Vector2(3.4f, 2.2f), offset: new Vector2(0, -0.1f));
        piece.bicycle = bicycle.AddComponent<NorvaObject>();
        piece.arrowObj = ContentArt.Arrow(w, "TouchArrow", t, CheckBicycleAt + new Vector2(0, 1.4f), ContentArt.Word("bicycle_hint_touch"));
        piece.arrowObj.SetActive(false);
        // The target scale is absolute, so it has to include the bicycle's own: 1.8 * 1.05 = 1.89.
        // A plain 1.05 would shrink the bicycle instead.
        ParkArt.SceneTween(bicycle, "bicycle", TweenAnimationType.Scale, new Vector3(CHECK_BICYCLE_SCALE * 1.05f, CHECK_BICYCLE_SCALE * 1.05f, 1f), 0.6f, -1, LoopType.Yoyo);
        // A punch takes an offset that springs back to the starting scale, not a target, so the
        // bicycle's scale is not multiplied in.
        ParkArt.SceneTween(bicycle, "bicycleClick", TweenAnimationType.PunchScale, new Vector3(0.2f, 0.2f, 0), 0.4f);
        return piece.GameObject;
    }

    /// <summary>
    /// Prepares both tyres first, flat and with their stroke pictures, and then a single pump that
    /// serves them in turn. The injector moves the handle and the air gauge, and the piece gets the
    /// tyres through wheelInfos.
    /// </summary>
    static GameObject BuildPump(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle2_2>(w, "Bicycle2_2", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ParkArt.Park(w, t, -1.8f);
        var halvo = ParkArt.Halvo(w, t, CheckHalvoFeet + new Vector2(-0.8f, 0), sound, touch: false);
        Gear(halvo);
        var bicycle = CheckBicycle(w, t);
        var body = bicycle.AddComponent<Rigidbody2D>();
        // Without gravity the bicycle stays where it was placed although it now has a physics
        // body; the frozen rotation keeps it from tipping over.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        piece.rigBicycle = body;

        var wheels = new List<Bicycle2_2.WheelInfo>();
        // One picture per stroke, filled to 1/3, 2/3 and 1. The cast matters: whole-number
        // division would give 0, 0 and 1. The flat tyre is not in the array but is set on the
        // renderer below.
        var looks = Enumerable.Range(1, PUMP_STROKES).Select(k => BicycleArt.Tyre(k / (float)PUMP_STROKES)).ToArray();
        // Index 0 is the back wheel and 1 the front, the same order as PumpSpots.
        for (var i = 0; i < 2; i++)
        {
            var tyre = bicycle.Transform.Find(i == 0 ? "WheelBack" : "WheelFront")!;
            var sr = tyre.GameObject.GetComponent<SpriteRenderer>()!;
            sr.Sprite = BicycleArt.Tyre(0f);
            sr.Color = Color.White;
            sr.DrawSize = new Vector2(1.3f, 1.3f);
            tyre.Find("Rim")!.GameObject.SetActive(false);
            var spot = new GameObject(w, "PumpSpot" + i, t);
            spot.Transform.LocalPosition = new Vector3(PumpSpots[i], 0);
            // Beside the handle, pointing down the way it is pushed, its tip at the handle's lowest reach.
            var arrow = ContentArt.Arrow(w, "PushArrow" + i, t, PumpSpots[i] + new Vector2(i == 0 ? 1.1f : -1.1f, 2.4f), ContentArt.Word("bicycle_hint_push"));
            arrow.SetActive(false);
            // Both wheels share the one array of pictures, so changing an entry for one tyre
            // changes it for the other.
            wheels.Add(new Bicycle2_2.WheelInfo { stepSprs = looks, sRr = sr, arrowObj = arrow, pivot = tyre, spot = spot.Transform, bottom = tyre });
            ContentArt.Label(w, t, ContentArt.Word("bicycle_lbl_tyre"), new Vector2(CheckBicycleAt.X + (i == 0 ? -1.7f : 1.7f), -3.3f), 30, 22f);
        }
        piece.wheelInfos = wheels.ToArray();

        // The pump: a root that moves from tyre to tyre, the pump itself, its handle, body and air gauge.
        var root = new GameObject(w, "PumpRoot", t);
        // Starts at the back tyre, the first entry of the wheel list.
        root.Transform.LocalPosition = new Vector3(PumpSpots[0], 0);
        var pump = new GameObject(w, "Pump", root.Transform);
        var handle = new GameObject(w, "Handle", pump.Transform);
        handle.Transform.LocalPosition = new Vector3(0, Bicycle2_2_Injection.HANDLE_UP_Y, 0);
        ContentArt.Rect(w, "Grip", handle.Transform, Vector2.Zero, new Vector2(1.2f, 0.22f), ContentArt.Ink, order: 42);
        ContentArt.Rect(w, "Rod", handle.Transform, new Vector2(0, -0.7f), new Vector2(0.12f, 1.4f), new Color(0.7f, 0.72f, 0.75f), order: 40);
        var bodyGo = ContentArt.Rect(w, "Body", pump.Transform, new Vector2(0, 1.1f), new Vector2(0.6f, 2.2f), new Color(0.2f, 0.5f, 0.85f), order: 41);
        ContentArt.Label(w, bodyGo.Transform, ContentArt.Word("bicycle_lbl_pump"), new Vector2(0, -0.4f), 43, 20f, Color.White);
        ContentArt.Rect(w, "Foot", pump.Transform, new Vector2(0, 0.05f), new Vector2(1.1f, 0.12f), ContentArt.Ink, order: 41);
        // PumpTouchAt is measured from the pump's feet, but the box hangs on the body, whose
        // centre is 1.1 above them. Subtracting that leaves an offset of 0.7.
        var input = ContentArt.Touch(bodyGo, PumpTouchSize, offset: PumpTouchAt - new Vector2(0, 1.1f));
        // No swipe counts until the input is switched on.
        input.Interatable = false;
        var bodyN = bodyGo.AddComponent<NorvaObject>();
        var air = ContentArt.Rect(w, "Air", pump.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.18f, 0.5f), new Color(0.6f, 0.9f, 1f), order: 44);
        var injector = pump.AddComponent<Bicycle2_2_Injection>();
        injector.handleObj = handle;
        injector.body = bodyN;
        injector.air = air;
        piece.injector = injector;
        // The handle bobs to show that it goes down, with a squeak at each bob once the introduction is over.
        var bob = ParkArt.SceneTween(handle, Bicycle2_2_Injection.HANDLE_TWEEN_ID, TweenAnimationType.LocalMove,
            new Vector3(0, Bicycle2_2_Injection.HANDLE_UP_Y - 0.25f, 0), 0.4f, -1, LoopType.Yoyo);
        bob.Delay = 0.5f;
        bob.OnStepComplete.AddListener(piece.OnHandleScalingSound);

        piece.pollenEffectObj = BicycleArt.Pollen(w, t, CheckBicycleAt);
        return piece.GameObject;
    }
}
