using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Special;
using Game.Framework;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The scene <c>Summer</c>, delivered as the content pack "summer" (<see cref="Register"/>): for now its opening hands
/// straight over to its ending, which leads on along the special chain; the games come between them.
/// </summary>
public static class SummerScene
{
    public const string SCENE_NAME = nameof(EScene.Summer);
    public const string SCENE_PATH = "Scenes/Summer/Summer";
    public const string SOUND_TABLE = "Summer";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Summer.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        var sound = SpecialSceneKit.Frame(w, SOUND_TABLE, new Color(1f, 0.9f, 0.65f));
        var data = SummerData.Load(w);

        var ending = SpecialSceneKit.Ending<SummerEnding>(w, "SummerEnding", sound);
        Backdrop(w, ending.Transform);
        SpecialSceneKit.Title(w, ending.Transform, "summer_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        ending.velka = SpecialArt.Character(w, "Velka", ending.Transform, HeroFeet + new Vector2(-1.5f, 0), sound, touch: false);
        ending.airConditioner = SpecialArt.Puppet(w, "AirConditioner", ending.Transform, new Vector2(2.5f, 1.2f), "AirConditioner");
        ContentArt.Label(w, ending.airConditioner.Transform, ContentArt.Word("summer_lbl_aircon"), new Vector2(0, -0.8f), 30, 22f);
        var opening = SpecialSceneKit.Piece<SummerOpening>(w, "SummerOpening", sound, ending.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SpecialSceneKit.Title(w, opening.Transform, "summer_title", new Color(0.55f, 0.75f, 0.45f));
        opening.velka = SpecialArt.Character(w, "Velka", opening.Transform, HeroFeet, sound, touch: false);
        SpecialSceneKit.HomeButton(w);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The blazing sun.</summary>
    static void Backdrop(World w, Transform t)
    {
        var sun = ContentArt.Disc(w, "Sun", t, new Vector2(-4.8f, 2.2f), 1.6f, new Color(1f, 0.75f, 0.2f), order: -15);
        for (var k = 0; k < 8; k++)
        {
            var ray = ContentArt.Rect(w, "Ray", sun.Transform, Vector2.Zero, new Vector2(2.5f, 0.12f), new Color(1f, 0.8f, 0.3f), order: -16);
            ray.Transform.LocalEulerAngles = new Vector3(0, 0, k * 22.5f);
        }
    }
}
