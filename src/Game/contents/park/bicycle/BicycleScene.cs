using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The scene <c>Bicycle</c>: sibling pieces (opening, the games and cut scenes, ending), each pointing at the
/// next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered as the content
/// pack "bicycle" (<see cref="Register"/>). The positions named here are where a child touches or drops things,
/// in world units.
/// </summary>
public static partial class BicycleScene
{
    public const string SCENE_NAME = nameof(EScene.Bicycle);
    public const string SCENE_PATH = "Scenes/Bicycle/Bicycle";
    public const string SOUND_TABLE = "Bicycle";

    // Opening: the road runs between the middle and the front scenery rows.
    public const float ROAD_Y = -2.5f;
    public const float ROAD_TILE_WIDTH = 12.8f;

    /// <summary>Offers the scene as the delivery pack "bicycle".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Bicycle.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, ParkArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = BicycleData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, data, sound);
        GameObject next = ending.GameObject;
        next = BuildGames(w, data, sound, next);
        var opening = ContentSceneKit.Piece<BicycleOpening>(w, "BicycleOpening", sound, next, skip: false, subtitle: ParkArt.Subtitle);
        BuildOpening(w, opening, data, sound);

        ContentSceneKit.HomeButton(w, EScene.MainPark);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The games between the opening and the ending, last first; returns the first.</summary>
    static GameObject BuildGames(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        next = BuildRunner(w, data, sound, next);
        next = BuildCrossing(w, data, sound, next);
        next = BuildMap(w, data, sound, next);
        next = BuildCheckDone(w, data, sound, next);
        next = BuildSaddle(w, data, sound, next);
        next = BuildSpin(w, data, sound, next);
        next = BuildPump(w, data, sound, next);
        next = BuildTap(w, data, sound, next);
        next = BuildGear(w, data, sound, next);
        return next;
    }

    // ---- frames -----------------------------------------------------------------------------------------

    static void BuildOpening(World w, BicycleOpening piece, BicycleData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ContentArt.Rect(w, "Grass", t, new Vector2(0, -1.3f), new Vector2(12.8f, 4.6f), ParkArt.Grass, order: -40);

        // The road: a container scrolled left, one tile laid out, its first child a dash line that flickers.
        var roadRoot = new GameObject(w, "Road", t);
        roadRoot.Transform.LocalPosition = new Vector3(0, ROAD_Y, 0);
        var tile = new GameObject(w, "RoadTile", roadRoot.Transform);
        var dashes = new GameObject(w, "Dashes", tile.Transform);
        for (var k = 0; k < 4; k++)
            ContentArt.Rect(w, "Dash", dashes.Transform, new Vector2(-4.8f + k * 3.2f, 0), new Vector2(1.4f, 0.12f), Color.White, order: -28);
        ParkArt.SceneTween(dashes, "roadDash", TweenAnimationType.Scale, new Vector3(1.08f, 1f, 1f), 0.4f, -1, LoopType.Yoyo, autoPlay: true);
        ContentArt.Rect(w, "Asphalt", tile.Transform, Vector2.Zero, new Vector2(ROAD_TILE_WIDTH + 0.05f, 1.6f), ParkArt.Road, order: -30);
        var mover = roadRoot.AddComponent<BackGroundMover>();
        mover.moveOnAwake = false;
        mover.moveDirection = new Vector2(-1, 0);
        mover.movementSpeed = 4f;
        mover.duplicateTargetObject = tile;
        mover.duplicateInterval = ROAD_TILE_WIDTH;
        mover.maxActiveObjectCount = 3;
        piece.bgMover = mover;

        // Three rows of scenery, far to near; each shows one random prop (or none) of each of its two groups.
        var rows = new GameObject(w, "BackgroundRows", t);
        rows.Transform.LocalPosition = new Vector3(0, -0.9f, 0);
        rows.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        piece.backgroundRowRoot = rows.Transform;
        for (var i = 0; i < 3; i++)
        {
            var row = new GameObject(w, "Row" + i, rows.Transform);
            row.AddComponent<SortingGroup>();
            var trees = new GameObject(w, "Trees", row.Transform);
            var flowers = new GameObject(w, "Flowers", row.Transform);
            for (var k = 0; k < 3; k++)
            {
                var tree = new GameObject(w, "Tree" + k, trees.Transform);
                tree.Transform.LocalPosition = new Vector3(-6f + k * 1.5f, 1f, 0);
                ContentArt.Rect(w, "Trunk", tree.Transform, new Vector2(0, -0.6f), new Vector2(0.35f, 1.4f), new Color(0.5f, 0.33f, 0.2f), order: 1);
                ContentArt.Disc(w, "Leaves", tree.Transform, new Vector2(0, 0.6f), 1.8f + 0.3f * k, new Color(0.25f + 0.08f * k, 0.6f, 0.3f), order: 2);
                tree.SetActive(false);
            }
            for (var k = 0; k < 2; k++)
            {
                var flower = new GameObject(w, "Flower" + k, flowers.Transform);
                flower.Transform.LocalPosition = new Vector3(3f + k * 2f, 0.3f, 0);
                ContentArt.Disc(w, "Bloom", flower.Transform, Vector2.Zero, 0.8f, k == 0 ? new Color(0.95f, 0.5f, 0.6f) : new Color(0.98f, 0.85f, 0.3f), order: 2);
                ContentArt.Rect(w, "Stem", flower.Transform, new Vector2(0, -0.6f), new Vector2(0.12f, 0.8f), new Color(0.3f, 0.6f, 0.3f), order: 1);
                flower.SetActive(false);
            }
            ParkArt.SceneTween(trees, BicycleOpening.ROW_TWEEN_ID, TweenAnimationType.Scale, new Vector3(1.03f, 1.05f, 1f), 1.2f, -1, LoopType.Yoyo);
        }
        // A bird crossing the sky once; it is gone when it has flown past.
        var bird = ContentArt.Disc(w, "Bird", t, new Vector2(-7f, 2.1f), 0.35f, new Color(0.3f, 0.35f, 0.6f), order: -20);
        ContentArt.Disc(w, "Beak", bird.Transform, new Vector2(0.2f, 0), 0.12f, new Color(0.95f, 0.7f, 0.2f), order: -19);
        var flight = ParkArt.SceneTween(bird, BicycleOpening.ROW_TWEEN_ID, TweenAnimationType.LocalMove, new Vector3(7.5f, 2.3f, 0), 5f);
        flight.OnComplete.AddListener(() => piece.OnBackgroundRowObjectEndMove(bird));

        var halvo = ParkArt.Halvo(w, t, new Vector2(0, ROAD_Y - 0.2f), sound, order: 22);
        halvo.GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "move";
        ParkArt.Bicycle(w, "Bicycle", t, new Vector2(0, ROAD_Y + 0.1f), 0.8f, order: 18, label: false);
        ContentArt.Label(w, t, ContentArt.Word("bicycle_title"), new Vector2(0, 2.6f), 45, 44f);
    }

    static BicycleEnding BuildEnding(World w, BicycleData? data, SoundController sound)
    {
        var ending = ContentSceneKit.Piece<BicycleEnding>(w, "BicycleEnding", sound, null, skip: false, subtitle: ParkArt.Subtitle);
        ending.data = data;
        var t = ending.Transform;
        ParkArt.Park(w, t);
        ParkArt.Bicycle(w, "Bicycle", t, new Vector2(-2.2f, -1.8f), 1f, order: 10);
        var halvo = ParkArt.Halvo(w, t, new Vector2(0.2f, -2.6f), sound);
        halvo.GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "ending";
        Gear(halvo);
        var gundo = ParkArt.Character(w, "Gundo", t, new Vector2(2.6f, -2.6f), sound, touch: false);
        gundo.GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "ending";
        ContentArt.Label(w, t, ContentArt.Word("bicycle_done"), new Vector2(0, 2.4f), 45, 44f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
        return ending;
    }
}
