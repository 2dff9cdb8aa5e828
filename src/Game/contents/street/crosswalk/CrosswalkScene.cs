using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The scene <c>Crosswalk</c>: the opening and the ending (the crossing games join between them later; until
/// then the opening hands over to the ending). It is delivered as the content pack "crosswalk" (<see cref="Register"/>).
/// </summary>
public static class CrosswalkScene
{
    public const string SCENE_NAME = nameof(EScene.Crosswalk);
    public const string SCENE_PATH = "Scenes/Crosswalk/Crosswalk";
    public const string SOUND_TABLE = "Crosswalk";

    public static readonly Vector2 FobiStartAt = new(-5.6f, -3.0f);
    public static readonly Vector2 FobiToAt = new(-1.6f, -3.0f);
    public static readonly Vector2 CarStartAt = new(-9f, -0.9f);
    public static readonly Vector2 CarToAt = new(-3.4f, -0.9f);
    /// <summary>The walkers start on the far pavement and come over the zebra stripes towards the child.</summary>
    public static readonly Vector2[] WalkerStartAt = { new(-1.2f, 0.9f), new(0f, 0.9f), new(1.2f, 0.9f) };
    public static readonly Vector2[] WalkerToAt = { new(-1.8f, -3.0f), new(0f, -3.0f), new(1.8f, -3.0f) };

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Crosswalk.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, StreetArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = CrosswalkData.Load(w);

        var ending = ContentSceneKit.Piece<CrosswalkEnding>(w, "CrosswalkEnding", sound, null, skip: false);
        BuildEnding(w, ending, data, sound);
        var opening = ContentSceneKit.Piece<CrosswalkOpening>(w, "CrosswalkOpening", sound, ending.GameObject, skip: false);
        BuildOpening(w, opening, data, sound);

        ContentSceneKit.HomeButton(w, EScene.MainStreet);
        opening.GameObject.SetActive(true);
    }

    static void Street(World w, Transform t)
    {
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 2.6f), new Vector2(12.8f, 2.0f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "FarPavement", t, new Vector2(0, 1.2f), new Vector2(12.8f, 0.8f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Road", t, new Vector2(0, -0.6f), new Vector2(12.8f, 2.8f), StreetArt.Asphalt, order: -38);
        ContentArt.Rect(w, "NearPavement", t, new Vector2(0, -2.9f), new Vector2(12.8f, 1.8f), StreetArt.Pavement, order: -39);
        for (var i = 0; i < 5; i++)
            ContentArt.Rect(w, "Stripe" + i, t, new Vector2(0, 0.5f - i * 0.55f), new Vector2(3.6f, 0.3f), Color.White, order: -37);
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_lbl_crosswalk"), new Vector2(2.6f, -0.6f), -36, 26f, Color.White);
    }

    static Transform Spot(World w, Transform t, string name, Vector2 at)
    {
        var go = new GameObject(w, name, t);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.Transform;
    }

    static void BuildOpening(World w, CrosswalkOpening piece, CrosswalkData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        Street(w, t);
        piece.fobi = StreetArt.Character(w, "Fobi", t, FobiStartAt, sound);
        piece.fobi.UserInput!.useClick = false;
        piece.car = StreetArt.Skeleton(w, "Car", "StreetCar", t, CarStartAt, order: 15);
        ContentArt.Label(w, piece.car.Transform, ContentArt.Word("crosswalk_lbl_car"), new Vector2(0, 0.5f), 16, 24f, Color.White);
        piece.fobiTo = Spot(w, t, "FobiTo", FobiToAt);
        piece.carTo = Spot(w, t, "CarTo", CarToAt);
        foreach (var chr in new[] { piece.fobi, piece.car })
            chr.GameObject.AddComponent<CrosswalkOpeningCharacter>().chr = chr;
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_title"), new Vector2(0, 2.7f), 5, 60f);
    }

    static void BuildEnding(World w, CrosswalkEnding ending, CrosswalkData? data, SoundController sound)
    {
        var t = ending.Transform;
        ending.data = data;
        Street(w, t);
        var names = new[] { "Fobi", "Sarni", "Tavik" };
        var walkers = new NorvaObject[3];
        var targets = new Transform[3];
        for (var i = 0; i < names.Length; i++)
        {
            walkers[i] = StreetArt.Character(w, names[i], t, WalkerStartAt[i], sound);
            walkers[i].UserInput!.useClick = false;
            targets[i] = Spot(w, t, names[i] + "To", WalkerToAt[i]);
        }
        (ending.fobi, ending.sarni, ending.tavik) = (walkers[0], walkers[1], walkers[2]);
        (ending.fobiTo, ending.sarniTo, ending.tavikTo) = (targets[0], targets[1], targets[2]);
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_done"), new Vector2(0, 2.7f), 5, 60f);
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_next"), new Vector2(0, 2.0f), 5, 36f);
        StreetArt.EndingSkip(w, ending, ending.OnButtonSkip);
    }
}
