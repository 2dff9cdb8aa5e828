using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bug;

/// <summary>
/// The scene <c>Bug</c>: seven sibling pieces (opening, the clothes game 1-1, the bug cards 2-1, the falling bugs
/// 3-1, the mosquitoes 4-1, the ointment and bandages 5-1, ending), each pointing at the next with
/// <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered as the content pack "bug"
/// (<see cref="Register"/>). The positions named here are where a child touches or drops things, in world units
/// (the view spans x -6.4 to 6.4, y -3.6 to 3.6).
/// </summary>
public static partial class BugScene
{
    public const string SCENE_NAME = nameof(EScene.Bug);
    public const string SCENE_PATH = "Scenes/Bug/Bug";
    public const string SOUND_TABLE = "Bug";

    /// <summary>Offers the scene as the delivery pack "bug".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Bug.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, ParkArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = BugData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, data, sound);
        var care = ContentSceneKit.Piece<Bug5_1>(w, "Bug5_1", sound, ending.GameObject, subtitle: ParkArt.Subtitle);
        BuildCare(w, care, data, sound);
        var swat = ContentSceneKit.Piece<Bug4_1>(w, "Bug4_1", sound, care.GameObject, subtitle: ParkArt.Subtitle);
        BuildSwat(w, swat, data, sound);
        var dodge = ContentSceneKit.Piece<Bug3_1>(w, "Bug3_1", sound, swat.GameObject, subtitle: ParkArt.Subtitle);
        BuildDodge(w, dodge, data, sound);
        var cards = ContentSceneKit.Piece<Bug2_1>(w, "Bug2_1", sound, dodge.GameObject, subtitle: ParkArt.Subtitle);
        BuildCards(w, cards, data, sound);
        var clothes = ContentSceneKit.Piece<Bug1_1>(w, "Bug1_1", sound, cards.GameObject, subtitle: ParkArt.Subtitle);
        BuildClothes(w, clothes, data, sound);
        var opening = ContentSceneKit.Piece<BugOpening>(w, "BugOpening", sound, clothes.GameObject, skip: false, subtitle: ParkArt.Subtitle);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainPark);
        opening.GameObject.SetActive(true);
    }

    static void BuildOpening(World w, BugOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        BugArt.Lawn(w, t);
        foreach (var (name, x, anim) in new[] { ("Sarni", -1.6f, "wow"), ("Fobi", 1.6f, "scare") })
        {
            var c = ParkArt.Character(w, name, t, new Vector2(x, -2.6f), sound, touch: false);
            c.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = anim;
        }
        ContentArt.Label(w, t, ContentArt.Word("bug_title"), new Vector2(0, 2.4f), 45, 44f);
    }

    static BugEnding BuildEnding(World w, BugData? data, SoundController sound)
    {
        var ending = ContentSceneKit.Piece<BugEnding>(w, "BugEnding", sound, null, skip: false, subtitle: ParkArt.Subtitle);
        ending.data = data;
        var t = ending.Transform;
        BugArt.Lawn(w, t);
        foreach (var (name, x) in new[] { ("Sarni", -1.6f), ("Fobi", 1.6f) })
        {
            var c = ParkArt.Character(w, name, t, new Vector2(x, -2.6f), sound, touch: false);
            c.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "ending";
        }
        ContentArt.Label(w, t, ContentArt.Word("bug_done"), new Vector2(0, 2.4f), 45, 44f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
        return ending;
    }
}
