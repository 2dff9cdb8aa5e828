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
        SpecialSceneKit.Title(w, ending.Transform, "winter_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        SpecialArt.Character(w, "Bumo", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";
        var opening = SpecialSceneKit.Piece<WinterOpening>(w, "WinterOpening", sound, ending.GameObject, skip: false);
        SpecialSceneKit.Title(w, opening.Transform, "winter_title", new Color(0.55f, 0.75f, 0.45f));
        SpecialArt.Character(w, "Bumo", opening.Transform, HeroFeet, sound, touch: false);
        SpecialSceneKit.HomeButton(w);
        opening.GameObject.SetActive(true);
    }
}
