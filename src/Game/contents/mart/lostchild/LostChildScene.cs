using Engine.Scenes;
using Engine.Skeletal;
using Game.App;
using Game.Framework;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The scene <c>Lostchild</c>: the opening, in which a stranger walks up to Halvo, and the topic's ending, which
/// returns to the mart hub; the lost-child games go between them. Delivered as the content pack "lostchild"
/// (<see cref="Register"/>).
/// </summary>
public static class LostChildScene
{
    public const string SCENE_NAME = nameof(EScene.Lostchild);
    public const string SCENE_PATH = "Scenes/Lostchild/Lostchild";
    public const string SOUND_TABLE = "LostChild";

    public static readonly Vector2 HalvoAt = new(1.2f, -2.8f);
    public static readonly Vector2 StrangerFrom = new(-7.5f, -2.8f);
    public static readonly Vector2 StrangerTo = new(-0.6f, -2.8f);

    /// <summary>Offers the scene as the delivery pack "lostchild".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Lostchild.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, MartArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = LostChildData.Load(w);

        var ending = MartArt.Piece<LostChildEnding2>(w, "LostChildEnding2", sound, null, skip: false);
        ending.data = data;
        Shelves(w, ending.Transform);
        ending.family = MartArt.Character(w, "Family", ending.Transform, new Vector2(-1.6f, -2.8f), sound, label: ContentArt.Word("mart_lostchild_lbl_family"), skeletonName: "Woman");
        MartArt.Character(w, "Halvo", ending.Transform, HalvoAt, sound, label: ContentArt.Word("mart_lostchild_lbl_halvo"), skeletonName: "Boy")
            .GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, ending.Transform, ContentArt.Word("mart_lostchild_done"), new Vector2(0, 2.45f), 5, 56f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);

        // The lost-child games are not here yet: the opening leads straight to the ending.
        var opening = MartArt.Piece<LostChildOpening>(w, "LostChildOpening", sound, ending.GameObject, skip: false);
        opening.data = data;
        Shelves(w, opening.Transform);
        MartArt.Character(w, "Halvo", opening.Transform, HalvoAt, sound, label: ContentArt.Word("mart_lostchild_lbl_halvo"), skeletonName: "Boy")
            .GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "cry";
        opening.stranger = MartArt.Character(w, "Stranger", opening.Transform, StrangerFrom, sound, label: ContentArt.Word("mart_lostchild_lbl_stranger"), skeletonName: "Man");
        var spot = new GameObject(w, "StrangerMoveEndSpot", opening.Transform);
        spot.Transform.LocalPosition = new Vector3(StrangerTo, 0f);
        opening.strangerMoveEndSpot = spot;
        ContentArt.Label(w, opening.Transform, ContentArt.Word("mart_lostchild_title"), new Vector2(0, 2.45f), 5, 56f);

        ContentSceneKit.HomeButton(w, EScene.MainMart);
        opening.GameObject.SetActive(true);
    }

    static void Shelves(World w, Transform parent)
    {
        var colors = new[] { new Color(0.95f, 0.6f, 0.3f), new Color(0.4f, 0.7f, 0.9f), new Color(0.6f, 0.8f, 0.4f) };
        for (var i = 0; i < 3; i++)
        {
            var shelf = ContentArt.Rect(w, "Shelf" + i, parent, new Vector2(-4f + i * 4f, 0.4f), new Vector2(3.2f, 2.4f), new Color(0.72f, 0.55f, 0.38f), order: -10);
            for (var r = 0; r < 2; r++)
                ContentArt.Rect(w, "Goods", shelf.Transform, new Vector2(0, -0.5f + r * 1f), new Vector2(2.8f, 0.6f), colors[(i + r) % 3], order: -9);
        }
    }
}
