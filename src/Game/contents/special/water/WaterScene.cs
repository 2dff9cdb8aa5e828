using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Special;
using Game.Framework;

namespace Game.Contents.Special.Water;

/// <summary>
/// The scene <c>Water</c>, delivered as the content pack "water" (<see cref="Register"/>): for now its opening hands
/// straight over to its ending, which leads on along the special chain; the games come between them.
/// </summary>
public static class WaterScene
{
    public const string SCENE_NAME = nameof(EScene.Water);
    public const string SCENE_PATH = "Scenes/Water/Water";
    public const string SOUND_TABLE = "Water";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Water.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        var sound = SpecialSceneKit.Frame(w, SOUND_TABLE, new Color(0.6f, 0.85f, 0.98f));
        var data = WaterData.Load(w);

        var ending = SpecialSceneKit.Ending<WaterEnding>(w, "WaterEnding", sound);
        Backdrop(w, ending.Transform);
        SpecialSceneKit.Title(w, ending.Transform, "water_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        SpecialArt.Character(w, "Sarni", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";
        var opening = SpecialSceneKit.Piece<WaterOpening>(w, "WaterOpening", sound, ending.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SpecialSceneKit.Title(w, opening.Transform, "water_title", new Color(0.55f, 0.75f, 0.45f));
        opening.sarni = SpecialArt.Character(w, "Sarni", opening.Transform, HeroFeet, sound, touch: false);
        SpecialSceneKit.HomeButton(w);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The pool at the back, with its ladder.</summary>
    static void Backdrop(World w, Transform t)
    {
        ContentArt.Rect(w, "Pool", t, new Vector2(0, -0.9f), new Vector2(12.8f, 1.4f), new Color(0.35f, 0.7f, 0.95f), order: -18);
        ContentArt.Rect(w, "Edge", t, new Vector2(0, -0.15f), new Vector2(12.8f, 0.15f), Color.White, order: -17);
        ContentArt.Disc(w, "Ring", t, new Vector2(-4.5f, -0.9f), 0.9f, new Color(0.95f, 0.35f, 0.3f), order: -16);
    }
}
