using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Special;
using Game.Framework;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The scene <c>Dust</c>, delivered as the content pack "dust" (<see cref="Register"/>): for now its opening hands
/// straight over to its ending, which leads on along the special chain; the games come between them.
/// </summary>
public static class DustScene
{
    public const string SCENE_NAME = nameof(EScene.Dust);
    public const string SCENE_PATH = "Scenes/Dust/Dust";
    public const string SOUND_TABLE = "Dust";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Dust.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        var sound = SpecialSceneKit.Frame(w, SOUND_TABLE, new Color(0.82f, 0.8f, 0.7f));
        var data = DustData.Load(w);

        var ending = SpecialSceneKit.Ending<DustEnding>(w, "DustEnding", sound);
        Backdrop(w, ending.Transform);
        SpecialSceneKit.Title(w, ending.Transform, "dust_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        SpecialArt.Character(w, "Tavik", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";
        var opening = SpecialSceneKit.Piece<DustOpening>(w, "DustOpening", sound, ending.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SpecialSceneKit.Title(w, opening.Transform, "dust_title", new Color(0.55f, 0.75f, 0.45f));
        opening.data = data;
        opening.tavik = SpecialArt.Character(w, "Tavik", opening.Transform, HeroFeet, sound, touch: false);
        SpecialSceneKit.HomeButton(w);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The sky full of fine dust: grey specks in the air.</summary>
    static void Backdrop(World w, Transform t)
    {
        for (var i = 0; i < 24; i++)
            ContentArt.Disc(w, "Dust", t, new Vector2(-6f + (i * 2.3f) % 12f, 0.2f + (i * 1.7f) % 2.6f), 0.18f + (i % 3) * 0.08f,
                new Color(0.45f, 0.42f, 0.38f, 0.55f), order: -15);
    }
}
