using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bug;

/// <summary>
/// The scene <c>Bug</c>: the insect topic's opening and ending as sibling pieces, the opening pointing at the
/// ending with <see cref="GameBase.nextGame"/> (the games slot in between); the opening alone starts active. It
/// is delivered as the content pack "bug" (<see cref="Register"/>).
/// </summary>
public static class BugScene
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
        var sound = ParkArt.CameraAndSound(w, SOUND_TABLE, ParkArt.Sky);
        var data = BugData.Load(w);

        var ending = BuildEnding(w, data, sound);
        var opening = ParkArt.Piece<BugOpening>(w, "BugOpening", sound, ending.GameObject, skip: false);
        BuildOpening(w, opening, sound);

        ParkArt.HomeButton(w);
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
        var ending = ParkArt.Piece<BugEnding>(w, "BugEnding", sound, null, skip: false);
        ending.data = data;
        var t = ending.Transform;
        BugArt.Lawn(w, t);
        foreach (var (name, x) in new[] { ("Sarni", -1.6f), ("Fobi", 1.6f) })
        {
            var c = ParkArt.Character(w, name, t, new Vector2(x, -2.6f), sound, touch: false);
            c.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "ending";
        }
        ContentArt.Label(w, t, ContentArt.Word("bug_done"), new Vector2(0, 2.4f), 45, 44f);
        var canvas = t.Find("Canvas")!;
        var skip = ContentArt.SkipButton(w, canvas, wire: false);
        skip.OnClick.AddListener(ending.OnButtonSkip);
        ending.skipButton = skip;
        return ending;
    }
}
