using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The scene <c>Bus</c>: the opening and the ending (the bus games join between them later; until then the
/// opening hands over to the ending). It is delivered as the content pack "bus" (<see cref="Register"/>).
/// </summary>
public static class BusScene
{
    public const string SCENE_NAME = nameof(EScene.Bus);
    public const string SCENE_PATH = "Scenes/Bus/Bus";
    public const string SOUND_TABLE = "Bus";

    public static readonly Vector2 TavikStartAt = new(-5.2f, -2.9f);
    public static readonly Vector2 BusStopAt = new(2.6f, -1.2f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Bus.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, StreetArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        BusData.Load(w);

        var ending = ContentSceneKit.Piece<BusEnding>(w, "BusEnding", sound, null, skip: false);
        BuildEnding(w, ending, sound);
        var opening = ContentSceneKit.Piece<BusOpening>(w, "BusOpening", sound, ending.GameObject, skip: false);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainStreet);
        opening.GameObject.SetActive(true);
    }

    static void Street(World w, Transform t)
    {
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.8f), new Vector2(12.8f, 3.6f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Pavement", t, new Vector2(0, -2.3f), new Vector2(12.8f, 2.6f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Road", t, new Vector2(0, -0.4f), new Vector2(12.8f, 1.4f), StreetArt.Asphalt, order: -38);
    }

    static void BusStop(World w, Transform t)
    {
        ContentArt.Rect(w, "Pole", t, BusStopAt + new Vector2(0, -0.2f), new Vector2(0.15f, 2.8f), new Color(0.5f, 0.5f, 0.55f), order: -10);
        ContentArt.Rect(w, "Sign", t, BusStopAt + new Vector2(0, 1.4f), new Vector2(1.6f, 0.8f), new Color(0.2f, 0.5f, 0.9f), ContentArt.Word("bus_lbl_stop"), order: -9, labelSize: 24f);
    }

    static void BuildOpening(World w, BusOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Street(w, t);
        BusStop(w, t);
        piece.tavik = StreetArt.Character(w, "Tavik", t, TavikStartAt, sound);
        piece.tavik.UserInput!.useClick = false;
        ContentArt.Label(w, t, ContentArt.Word("bus_title"), new Vector2(0, 2.4f), 5, 70f);
    }

    static void BuildEnding(World w, BusEnding ending, SoundController sound)
    {
        var t = ending.Transform;
        Street(w, t);
        ContentArt.Rect(w, "Bus", t, new Vector2(-1.5f, 0.3f), new Vector2(6.4f, 2.4f), new Color(0.98f, 0.75f, 0.15f), ContentArt.Word("bus_lbl_bus"), order: -20);
        StreetArt.Character(w, "Tavik", t, new Vector2(2.4f, -2.9f), sound).PlayAnimation("joy");
        ContentArt.Label(w, t, ContentArt.Word("bus_done"), new Vector2(0, 2.4f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("bus_next"), new Vector2(0, 1.6f), 5, 40f);
        StreetArt.EndingSkip(w, ending, ending.OnButtonSkip);
    }
}
