/*
 * Builds the last three pieces of the bicycle check: spinning the front wheel and stopping it with
 * the brake lever, pushing a saddle that is too high down, and the finished check. A builder
 * creates its piece through ContentSceneKit.Piece, fills the scene under the piece's transform,
 * and hands the objects, tweens and callbacks the piece works with to its fields and events. The
 * following piece comes in as an argument, so it has to exist before the builder is called. The
 * stage is shared with the earlier pieces through CheckBicycle, Gear and the Check constants, so
 * moving those moves these scenes too.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

public static partial class BicycleScene
{
    /// <summary>Radius of the touch circle on the front wheel that a child spins.</summary>
    public const float SPIN_TOUCH_RADIUS = 1.7f;
    /// <summary>The brake lever on the handlebar, and its touch box.</summary>
    public static readonly Vector2 BrakeLeverAt = new(2.2f, -0.1f);
    public static readonly Vector2 BrakeLeverTouchSize = new(1.4f, 1.2f);
    /// <summary>How high the saddle sits before the push (bicycle units above its seat post), and its touch box.</summary>
    public const float SADDLE_HIGH_Y = 0.95f;
    /// <summary>
    /// Where the push tween ends. The saddle drops 0.45 bicycle units, which the bicycle's scale of
    /// 1.8 turns into 0.81 units on screen.
    /// </summary>
    public const float SADDLE_LOW_Y = 0.5f;
    public static readonly Vector2 SaddleTouchSize = new(0.9f, 0.7f);

    /// <summary>
    /// Looks the wheel up by its child name, so the name must stay the one the bicycle picture
    /// gives it; the null-forgiving mark checks nothing at run time.
    /// </summary>
    static Transform FrontWheel(GameObject bicycle) => bicycle.Transform.Find("WheelFront")!;

    /// <summary>
    /// Puts the touch circle, the input and both spin tweens on the wheel itself, and the pull
    /// tween on the lever. The piece picks a tween by its id, so the ids here must match those that
    /// Bicycle2_3 uses.
    /// </summary>
    static GameObject BuildSpin(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle2_3>(w, "Bicycle2_3", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ParkArt.Park(w, t, -1.8f);
        var halvo = ParkArt.Halvo(w, t, CheckHalvoFeet, sound);
        Gear(halvo);
        var bicycle = CheckBicycle(w, t);

        var front = FrontWheel(bicycle);
        var circle = front.GameObject.AddComponent<CircleCollider2D>();
        // The circle sits inside the scaled bicycle, so the radius is divided by that scale first:
        // 1.7 / 1.8 is about 0.94 locally and 1.7 again on screen.
        circle.Radius = SPIN_TOUCH_RADIUS / CHECK_BICYCLE_SCALE;
        var input = front.GameObject.AddComponent<UserInput>();
        input.useClick = true;
        input.touchCollider = circle;
        piece.wheel = front.GameObject.AddComponent<NorvaObject>();
        // One endless tween per direction, a full turn in 0.5 seconds. A positive angle about z
        // turns counter-clockwise, hence 360 for left and -360 for right.
        foreach (var (id, turn) in new[] { (Bicycle2_3.LEFT_TWEEN_ID, 360f), (Bicycle2_3.RIGHT_TWEEN_ID, -360f) })
        {
            var spin = ParkArt.SceneTween(front.GameObject, id, TweenAnimationType.LocalRotate, new Vector3(0, 0, turn), 0.5f, -1, ease: Ease.Linear, relative: true);
            // A 360-degree turn ends at the angle it began with, so a rotation that takes the
            // shortest way would not move the wheel at all.
            spin.RotateMode = RotateMode.FastBeyond360;
        }

        var lever = BicyclePictures.BrakeLever(w, t, BrakeLeverAt, new Vector2(1f, 0.3f), 30);
        lever.Transform.LocalEulerAngles = new Vector3(0, 0, -20);
        // Above the lever and upright, in the sky: under it the word would lie on the tyre.
        var brakeWord = ContentArt.Label(w, lever.Transform, ContentArt.Word("bicycle_lbl_brake"), new Vector2(0.05f, 0.42f), 31, 22f);
        // Cancels the lever's tilt of -20 degrees, since the word is the lever's child and turns
        // with it. Change the two angles together.
        brakeWord.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        ContentArt.Touch(lever, BrakeLeverTouchSize / 1f);
        piece.handle = lever.AddComponent<NorvaObject>();
        piece.effectSpot = lever.Transform;
        // The target is an absolute angle, so from its rest at -20 the lever swings 35 degrees to
        // reach 15.
        var pull = ParkArt.SceneTween(lever, "handle", TweenAnimationType.LocalRotate, new Vector3(0, 0, 15), 0.4f, ease: Ease.OutQuad);
        // The braked wheel has stopped when the lever is fully pulled.
        pull.OnComplete.AddListener(piece.OnStopWheel);
        // Pulses the scale while the pull turns the rotation, so the two tweens do not fight over
        // one property.
        ParkArt.SceneTween(lever, "handleScale", TweenAnimationType.Scale, new Vector3(1.15f, 1.15f, 1f), 0.5f, -1, LoopType.Yoyo, autoPlay: true);

        var popup = new GameObject(w, "ChatWindow", t);
        // Halvo says it: a bubble over his head, clear of the bicycle's back wheel.
        popup.Transform.LocalPosition = new Vector3(CheckHalvoFeet.X + 0.5f, -0.65f, 0);
        BicyclePictures.SpeechBubble(w, "Window", popup.Transform, Vector2.Zero, new Vector2(3.6f, 1.32f), 50);
        ContentArt.Label(w, popup.Transform, ContentArt.Word("bicycle_say_brake"), new Vector2(0, 0.12f), 51, 26f);
        popup.SetActive(false);
        piece.popupObj = popup;

        var spinHint = new GameObject(w, "SpinHint", t);
        // The wheel's world position is used as a local one under the piece, which is right only
        // while the piece stands at the origin, unscaled.
        var wheelAt = new Vector2(front.Position.X, front.Position.Y);
        // Twice the touch radius is the ring's diameter, 3.4, so the ring drawn shows the area
        // that takes the spin.
        ContentArt.Ring(w, "Ring", spinHint.Transform, wheelAt, SPIN_TOUCH_RADIUS * 2f, ContentArt.Hint, order: 55);
        // Off the ring's upper right, clear of the lever and its word above the ring.
        ContentArt.Label(w, spinHint.Transform, ContentArt.Word("bicycle_hint_spin"), wheelAt + new Vector2(SPIN_TOUCH_RADIUS + 0.35f, SPIN_TOUCH_RADIUS * 0.8f), 56, 28f, ContentArt.Hint);
        // Beside the lever's free end, pointing the way it is pulled, so that it never hides the lever; its word
        // clear of the tyre.
        var brakeHint = ContentArt.Arrow(w, "PullArrow", t, BrakeLeverAt + new Vector2(1.4f, 0.35f), ContentArt.Word("bicycle_hint_pull"), rotation: 180f);
        // The spin hint comes first and the brake hint second; keep this order, as the array
        // carries no other mark of which is which.
        piece.guideObjs = new[] { spinHint, brakeHint };
        piece.pollenEffectObj = BicycleArt.Pollen(w, t, CheckBicycleAt);
        return piece.GameObject;
    }

    /// <summary>
    /// Raises the saddle before the tweens are made, then gives it three tweens by id: a pulse that
    /// invites the touch, a return to normal size, and the push down. Halvo's entrance runs by
    /// itself and reports its start and end to the piece.
    /// </summary>
    static GameObject BuildSaddle(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle2_4>(w, "Bicycle2_4", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ParkArt.Park(w, t, -1.8f);
        var bicycle = CheckBicycle(w, t);
        var saddle = bicycle.Transform.Find("Saddle")!.GameObject;
        saddle.Transform.LocalPosition = new Vector3(saddle.Transform.LocalPosition.X, SADDLE_HIGH_Y, 0);
        // A child of the saddle, so it sinks along with it. It reaches from 0.05 to 0.55 below the
        // saddle's centre and so fills the gap under the raised saddle.
        ContentArt.Rect(w, "Post", saddle.Transform, new Vector2(0, -0.3f), new Vector2(0.1f, 0.5f), new Color(0.7f, 0.72f, 0.75f), order: 13);
        ContentArt.Touch(saddle, SaddleTouchSize);
        piece.saddle = saddle.AddComponent<NorvaObject>();
        piece.saddleObj = saddle;
        piece.saddleEffectSpot = saddle.Transform;
        var pulse = ParkArt.SceneTween(saddle, "scale", TweenAnimationType.Scale, new Vector3(1.15f, 1.15f, 1f), 0.5f, -1, LoopType.Yoyo);
        pulse.OnStepComplete.AddListener(piece.OnSaddleScaling);
        // Brings the saddle back to scale 1 from wherever the pulse was stopped, which can be
        // anywhere up to 1.15.
        ParkArt.SceneTween(saddle, "originalScale", TweenAnimationType.Scale, Vector3.One, 0.2f);
        // Keeps the saddle's own x and changes only the height, so the x is read from the saddle
        // rather than written again.
        ParkArt.SceneTween(saddle, "push", TweenAnimationType.LocalMove, new Vector3(saddle.Transform.LocalPosition.X, SADDLE_LOW_Y, 0), 0.3f, ease: Ease.OutQuad);

        // The raised saddle in the piece's units: (0.3, -1.0) + (-0.55, 0.95) * 1.8 = (-0.69,
        // 0.71). The -0.55 repeats the saddle's x on the bicycle, so it must follow if the picture
        // changes.
        var saddleWorld = CheckBicycleAt + new Vector2(-0.55f, SADDLE_HIGH_Y) * CHECK_BICYCLE_SCALE;
        piece.arrowObj = ContentArt.Label(w, t, ContentArt.Word("bicycle_lbl_too_high"), saddleWorld + new Vector2(-1.9f, 0.2f), 40, 26f, ContentArt.Danger).GameObject;
        var arrow = ContentArt.Arrow(w, "PushArrow", t, saddleWorld + new Vector2(0, 0.35f), ContentArt.Word("bicycle_hint_push"));
        arrow.SetActive(false);
        piece.arrowVerticalObj = arrow;

        // Halvo walks in from the left, with his footsteps, and stops beside the bicycle.
        var halvo = ParkArt.Halvo(w, t, new Vector2(-8f, CheckHalvoFeet.Y), sound);
        Gear(halvo);
        halvo.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "walk";
        piece.halvo = halvo;
        // From x -8, outside the 12.8-unit-wide view, to -4.6 in 2 seconds at an even pace that
        // suits the walk animation. With the delay of 1 second he arrives after about 3 seconds.
        var enter = ParkArt.SceneTween(halvo.GameObject, "halvoEnter", TweenAnimationType.LocalMove, new Vector3(CheckHalvoFeet, 0), 2f, ease: Ease.Linear, autoPlay: true);
        enter.Delay = 1f;
        enter.OnStart.AddListener(piece.OnHalvoEnterStart);
        enter.OnComplete.AddListener(piece.OnHalvoEnterEnd);
        piece.pollenEffectObj = BicycleArt.Pollen(w, t, CheckBicycleAt);
        return piece.GameObject;
    }

    /// <summary>
    /// Wires up no touch target of its own beyond Halvo, and asks for no skip button: it only shows
    /// the bicycle, a cheering Halvo in full gear and the caption.
    /// </summary>
    static GameObject BuildCheckDone(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle2_5>(w, "Bicycle2_5", sound, next, skip: false, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ParkArt.Park(w, t, -1.8f);
        CheckBicycle(w, t);
        var halvo = ParkArt.Halvo(w, t, CheckHalvoFeet, sound);
        Gear(halvo);
        halvo.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, t, ContentArt.Word("bicycle_lbl_ready"), new Vector2(0, 2.4f), 45, 40f);
        return piece.GameObject;
    }
}
