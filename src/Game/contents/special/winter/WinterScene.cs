using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Special;
using Game.Framework;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The scene <c>Winter</c>, delivered as the content pack "winter" (<see cref="Register"/>): for now its opening hands
/// straight over to its ending, which leads on along the special chain; the games come between them.
/// </summary>
public static class WinterScene
{
    public const string SCENE_NAME = nameof(EScene.Winter);
    public const string SCENE_PATH = "Scenes/Winter/Winter";
    public const string SOUND_TABLE = "Winter";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Winter.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        var sound = SpecialSceneKit.Frame(w, SOUND_TABLE, new Color(0.85f, 0.92f, 1f));
        var data = WinterData.Load(w);

        var ending = SpecialSceneKit.Ending<WinterEnding>(w, "WinterEnding", sound);
        Backdrop(w, ending.Transform);
        SpecialSceneKit.Title(w, ending.Transform, "winter_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        SpecialArt.Character(w, "Bumo", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";
        var opening = SpecialSceneKit.Piece<WinterOpening>(w, "WinterOpening", sound, ending.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SpecialSceneKit.Title(w, opening.Transform, "winter_title", new Color(0.55f, 0.75f, 0.45f));
        SpecialArt.Character(w, "Bumo", opening.Transform, HeroFeet, sound, touch: false);
        SpecialSceneKit.HomeButton(w);
        opening.GameObject.SetActive(true);
    }

    /// <summary>Snow on the ground and in the air.</summary>
    static void Backdrop(World w, Transform t)
    {
        ContentArt.Rect(w, "Snow", t, new Vector2(0, -2.6f), new Vector2(12.8f, 2.2f), new Color(0.97f, 0.98f, 1f), order: -19);
        for (var i = 0; i < 20; i++)
            ContentArt.Disc(w, "Flake", t, new Vector2(-6f + (i * 2.7f) % 12f, -0.6f + (i * 1.3f) % 3.6f), 0.16f, Color.White, order: -15);
    }
}
