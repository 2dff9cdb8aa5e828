/*
 * Builds the lane-riding game as one inactive-until-wired tree: a full-screen touch area, two lane
 * markers, a scrolling path, Halvo on his bicycle and a gauge. The path's contents are not placed
 * directly. Loaded pattern data is turned into hidden template objects, grouped by level, and
 * handed to the map generator on the piece. Each template holds the fever decorations and the
 * items of both lanes, and each item gets its picture, its hit area and its kind in one place.
 * Lane heights come from shared constants, so markers, items and Halvo stay aligned.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.UI;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

public static partial class BicycleScene
{
    // Game 3-3: two lanes across the screen; a finger above the middle line means the upper lane.
    public const float LANE_UP_Y = -0.2f;
    public const float LANE_DOWN_Y = -2.4f;
    /// <summary>
    /// Midway between the lanes, (-0.2 - 2.4) / 2 = -1.3. Nothing computes it, so moving a lane
    /// means changing this too.
    /// </summary>
    public const float LANE_CENTER_Y = -1.3f;
    /// <summary>
    /// Equals the width of the lawn, so one tile spans the whole playfield; it is also the distance
    /// between tile copies.
    /// </summary>
    public const float RUNNER_TILE_WIDTH = 12.8f;
    public const float RUNNER_HALVO_X = -3.5f;
    /// <summary>Items ride this far above a lane's line, at the height of Halvo's body.</summary>
    const float ITEM_LIFT = 0.25f;

    /// <summary>
    /// The length of this list sets how many friends each fever gets. They stand 3 units apart from
    /// x -3, so a fourth name would stand at x 6.
    /// </summary>
    static readonly string[] BalloonFriends = { "Sarni", "Fobi", "Tavik" };

    static GameObject BuildRunner(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle3_3>(w, "Bicycle3_3", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ContentArt.Rect(w, "Lawn", t, Vector2.Zero, new Vector2(12.8f, 7.2f), ParkArt.Grass, order: -45);

        var screen = new GameObject(w, "InputScreen", t);
        ContentArt.Touch(screen, new Vector2(12.8f, 7.2f));
        piece.inputScreen = screen.AddComponent<NorvaObject>();

        var lineUp = new GameObject(w, "LineUp", t);
        lineUp.Transform.LocalPosition = new Vector3(0, LANE_UP_Y, 0);
        var lineDown = new GameObject(w, "LineDown", t);
        lineDown.Transform.LocalPosition = new Vector3(0, LANE_DOWN_Y, 0);
        var center = new GameObject(w, "LineCenter", t);
        center.Transform.LocalPosition = new Vector3(0, LANE_CENTER_Y, 0);
        // Index 0 is the upper lane and index 1 the lower, while the item groups in a pattern are
        // named "1" and "2".
        piece.lines = new[] { lineUp.Transform, lineDown.Transform };
        piece.lineCenter = center.Transform;

        // The path: a container scrolled left, one tile laid out; the scroller dresses every new copy.
        var road = new GameObject(w, "Path", t);
        road.Transform.LocalPosition = new Vector3(0, LANE_CENTER_Y, 0);
        // The tile is 0.05 wider than the interval between copies, so neighbours overlap slightly
        // and no gap of grass shows at the seam.
        var tile = ContentArt.Rect(w, "PathTile", road.Transform, Vector2.Zero, new Vector2(RUNNER_TILE_WIDTH + 0.05f, 4.2f), ParkArt.Path, order: -30);
        var mover = road.AddComponent<BackGroundMover>();
        // The path stands still until something starts the mover; no speed is set here either,
        // unlike the opening's road.
        mover.moveOnAwake = false;
        mover.moveDirection = new Vector2(-1, 0);
        mover.duplicateTargetObject = tile;
        mover.duplicateInterval = RUNNER_TILE_WIDTH;
        mover.maxActiveObjectCount = 3;
        piece.bgMover = mover;
        ContentArt.Rect(w, "LaneMark", t, new Vector2(0, LANE_CENTER_Y), new Vector2(12.8f, 0.08f), new Color(1, 1, 1, 0.7f), order: -25);

        var templates = new GameObject(w, "PatternTemplates", t);
        // Switched off before it is filled, so no template is ever shown or hit where it is built.
        templates.SetActive(false);
        var generator = templates.AddComponent<Bicycle3_3_MapGenerator>();
        // What lies on the path is data: one set of patterns per level.
        var patterns = BicycleRunnerPatterns.Load(w);
        // Missing pattern data is only logged. The build goes on with empty sets, and the rest of
        // the game is still put together.
        if (patterns == null || patterns.levels.Count == 0) w.Log.Warning($"{BicycleRunnerPatterns.PATH}: no path patterns; the path stays empty");
        var types = new List<Bicycle3_3_MapGenerator.MapType>();
        // Three levels are added whatever the data holds, so the generator has an entry for levels
        // 0 to 2 even when a set is empty.
        for (var level = 0; level < 3; level++)
        {
            var set = new List<GameObject>();
            var list = patterns?.PatternsOf(level) ?? Array.Empty<BicycleRunnerPatterns.Pattern>();
            // The name carries the level and the place in the list, both from 0: "Pattern1_0" is
            // the first pattern of the second level. The same name appears in the warning about a
            // bad item.
            for (var k = 0; k < list.Count; k++) set.Add(RunnerPattern(w, templates.Transform, $"Pattern{level}_{k}", list[k], sound));
            types.Add(new Bicycle3_3_MapGenerator.MapType { MapPaterrns = set.ToArray() });
        }
        generator.MapTypes = types.ToArray();
        piece.mapGenerator = generator;

        var root = new GameObject(w, "HalvoMoveRoot", t);
        // The root carries only the lane height, and Halvo's own offset sits inside it. On the
        // upper lane he stands at y -0.2 - 0.5 = -0.7, and moving the root alone changes lane
        // without touching his x.
        root.Transform.LocalPosition = new Vector3(0, LANE_UP_Y, 0);
        piece.halvoMoveRoot = root.Transform;
        var halvo = ParkArt.Halvo(w, root.Transform, new Vector2(RUNNER_HALVO_X, -0.5f), sound, order: 30);
        halvo.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Gear(halvo);
        // A child of Halvo, so it follows him and takes his 0.8 scale: the 0.35 offset becomes
        // 0.28 on screen.
        ParkArt.Bicycle(w, "Bicycle", halvo.Transform, new Vector2(0, 0.35f), 0.55f, order: 27, label: false);
        piece.halvo = halvo;
        // Ahead of Halvo on the lane he is not in (the piece puts it there): a hand tapping it.
        var laneHint = new GameObject(w, "LaneHint", t);
        // Starts on the lower lane because Halvo starts on the upper one, at x -3.5 + 2.4 = -1.1.
        laneHint.Transform.LocalPosition = new Vector3(RUNNER_HALVO_X + 2.4f, LANE_DOWN_Y, 0);
        GuideHands.Press(w, laneHint.Transform, Vector2.Zero, 40);
        laneHint.SetActive(false);
        piece.laneHint = laneHint;

        // The canvas is looked up by name and not made in this method, so it must already be under
        // the piece.
        var canvas = t.Find("Canvas")!;
        piece.gauge = ContentArt.Gauge(w, canvas, new Vector2(60, 200), new Vector2(360, 26), ContentArt.Word("bicycle_lbl_wheels"));
        var icon = ContentArt.Element(w, "GaugeIcon", piece.gauge.Transform, new Vector2(-215, 0), new Vector2(40, 40));
        piece.gaugeIconImg = icon.GameObject.AddComponent<Image>();
        var wheelIcon = BicyclePictures.RunnerWheel(w, new Vector2(0.4f, 0.4f));
        // All three entries share one sprite; only the colour at the same index tells them apart,
        // so keep both arrays the same length.
        piece.gaugeIcons = new[] { wheelIcon, wheelIcon, wheelIcon };
        // An array of Color32 cannot be assigned as an array of Color, so each entry is cast on
        // its own.
        piece.gaugeIconColors = new[] { new Color32(63, 249, 16, 255), new Color32(38, 222, 255, 255), new Color32(255, 255, 37, 255) }.Select(c => (Color)c).ToArray();
        piece.endingSpr = BicycleArt.Checker();
        return piece.GameObject;
    }

    /// <summary>A path pattern template: child 0 the fever decorations (one per fever, each ending with three
    /// friends holding balloons), children "1" and "2" the items of the upper and the lower lane.</summary>
    static GameObject RunnerPattern(World w, Transform parent, string name, BicycleRunnerPatterns.Pattern data, SoundController sound)
    {
        var pattern = new GameObject(w, name, parent);
        // Must stay the first object made under the pattern, because creation order is what makes
        // it child 0.
        var fever = new GameObject(w, "Fever", pattern.Transform);
        var bunting = new[] { new Color(0.95f, 0.85f, 0.2f), new Color(0.45f, 0.8f, 0.95f), new Color(1f, 0.95f, 0.3f) };
        for (var f = 0; f < 3; f++)
        {
            var deco = new GameObject(w, "Fever" + (f + 1), fever.Transform);
            // Eight pennants run from x -5.6 to 5.6. The next tile's first one falls at 12.8 - 5.6
            // = 7.2, again 1.6 further on, so the bunting looks unbroken across tiles.
            for (var k = 0; k < 8; k++)
                BicyclePictures.Pennant(w, deco.Transform, new Vector2(-5.6f + k * 1.6f, 3.5f), new Vector2(0.5f, 0.55f), f, bunting[f], -20);
            // Added after the pennants so that the friends are the last three children of the
            // decoration.
            for (var k = 0; k < BalloonFriends.Length; k++)
            {
                var friend = ParkArt.Character(w, BalloonFriends[k], deco.Transform, new Vector2(-3f + k * 3f, 2.3f), sound, order: -15, touch: false);
                friend.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
                friend.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "cheer";
                var balloon = new GameObject(w, "Balloon", friend.Transform);
                balloon.Transform.LocalPosition = new Vector3(0.5f, 1.2f, 0);
                balloon.Tag = Bicycle3_3.BALLOON_TAG;
                var skeleton = balloon.AddComponent<SkeletonAnimation>();
                skeleton.SkeletonDataName = "ParkBalloon";
                skeleton.AnimationName = "idle";
                skeleton.SortingOrder = -14;
                balloon.AddComponent<NorvaObject>().useSpine = true;
                // Each friend is switched off separately from the decoration: turning the
                // decoration on shows only the bunting, and the friends have to be turned on as
                // well.
                friend.GameObject.SetActive(false);
            }
            deco.SetActive(false);
        }
        var up = new GameObject(w, "1", pattern.Transform);
        var down = new GameObject(w, "2", pattern.Transform);
        foreach (var item in data.items)
        {
            var upper = item.lane == BicycleRunnerPatterns.LANE_UP;
            // Without the explicit check of the lower lane, a misspelt lane would count as lower.
            // The kind check lets RunnerItem treat whatever is neither wheel nor cone as a puddle.
            if ((!upper && item.lane != BicycleRunnerPatterns.LANE_DOWN)
                || item.kind is not (BicycleRunnerPatterns.WHEEL or BicycleRunnerPatterns.CONE or BicycleRunnerPatterns.PUDDLE))
            {
                w.Log.Warning($"{BicycleRunnerPatterns.PATH}: {name} has an item on lane '{item.lane}' of kind '{item.kind}'; it is left out");
                continue;
            }
            // Heights are relative to the lane centre, so they fit only under a parent at that
            // height, as the path container is. The upper lane gives -0.2 + 1.3 + 0.25 = 1.35, the
            // lower -2.4 + 1.3 + 0.25 = -0.85.
            var y = (upper ? LANE_UP_Y : LANE_DOWN_Y) - LANE_CENTER_Y + ITEM_LIFT;
            RunnerItem(w, upper ? up.Transform : down.Transform, new Vector2(item.x, y), item.kind);
        }
        return pattern;
    }

    /// <summary>
    /// Makes one item from its kind: picture, collider, then the component that says what it is.
    /// The caller has already turned away unknown kinds, so the default branch only meets puddles.
    /// </summary>
    static void RunnerItem(World w, Transform parent, Vector2 at, string kind)
    {
        GameObject go;
        var item = default(Bicycle3_3_Item.EItemKind);
        switch (kind)
        {
            case BicycleRunnerPatterns.WHEEL:
                go = RunnerPicture(w, "Wheel", parent, at, BicyclePictures.RunnerWheel(w, new Vector2(0.8f, 0.8f)), new Vector2(0.8f, 0.8f));
                // Half the 0.8 picture size, so the hit circle matches the drawn wheel; change
                // both together.
                go.AddComponent<CircleCollider2D>().Radius = 0.4f;
                item = Bicycle3_3_Item.EItemKind.Wheel;
                break;
            case BicycleRunnerPatterns.CONE:
                go = RunnerPicture(w, "Cone", parent, at, BicyclePictures.Cone(w, new Vector2(0.64f, 0.8f)), new Vector2(0.64f, 0.8f));
                // Smaller than the 0.64 by 0.8 picture, so brushing the edge of the cone's drawing
                // does not count as touching it.
                go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.7f);
                item = Bicycle3_3_Item.EItemKind.Cone;
                break;
            default:
                // Low on the lane, where the tyres meet it; the hit area is the pool's.
                go = RunnerPicture(w, "Puddle", parent, at - new Vector2(0, 0.3f), BicyclePictures.Puddle(w, new Vector2(1.4f, 0.65f)), new Vector2(1.4f, 0.65f));
                go.AddComponent<BoxCollider2D>().Size = new Vector2(1.17f, 0.405f);
                item = Bicycle3_3_Item.EItemKind.Water;
                break;
        }
        var component = go.AddComponent<Bicycle3_3_Item>();
        component.eItemKind = item;
        // Only the wheel is the positive type; cones and puddles are both negative. A new kind
        // needs a decision here as well as a case above.
        component.eItemType = kind == BicycleRunnerPatterns.WHEEL ? Bicycle3_3_Item.EItemType.Postivie : Bicycle3_3_Item.EItemType.Negative;
    }

    /// <summary>An item drawn as one picture (the item sets its sorting order and, for a wheel, its colour).</summary>
    static GameObject RunnerPicture(World w, string name, Transform parent, Vector2 at, Sprite sprite, Vector2 size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.DrawSize = size;
        sr.SortingOrder = 5;
        return go;
    }
}
