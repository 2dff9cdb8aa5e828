using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Special;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Virus;

/// <summary>
/// The scene <c>Virus</c>: sibling pieces (opening, games 1-1 to 3-2 with the mask and clean-hands popups, ending),
/// each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is
/// delivered as the content pack "virus" (<see cref="Register"/>). The positions named here are where a child
/// touches or drops things, in world units.
/// </summary>
public static class VirusScene
{
    public const string SCENE_NAME = nameof(EScene.Virus);
    public const string SCENE_PATH = "Scenes/Virus/Virus";
    public const string SOUND_TABLE = "Virus";

    // Game 1-1: Fobi on the left, the pharmacy shelf on the right.
    public static readonly Vector2 MedicineFobiFeet = new(-3.8f, -2.6f);
    public static readonly float[] ItemXs = { -0.6f, 0.95f, 2.5f, 4.05f, 5.6f };
    public const float ITEM_Y = -2.3f;
    public static readonly Vector2 ItemSize = new(1.3f, 1.3f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Virus.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        var sound = SpecialSceneKit.Frame(w, SOUND_TABLE, VirusArt.Wall);
        var data = VirusData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = SpecialSceneKit.Ending<VirusEnding>(w, "VirusEnding", sound);
        ending.data = data;
        BuildEnding(w, ending, sound);
        var medicine = SpecialSceneKit.Piece<Virus1_1>(w, "Virus1_1", sound, ending.GameObject);
        BuildMedicine(w, medicine, data, sound);
        var opening = SpecialSceneKit.Piece<VirusOpening>(w, "VirusOpening", sound, medicine.GameObject, skip: false);
        BuildOpening(w, opening, data);

        SpecialSceneKit.HomeButton(w);
        opening.GameObject.SetActive(true);
    }

    static void BuildOpening(World w, VirusOpening piece, VirusData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        VirusArt.Room(w, t);
        SpecialArt.Label(w, t, SpecialArt.Word("virus_title"), new Vector2(0, 2.5f), 45, 44f);
        var box = VirusArt.Boundary(w, "VirusArea", t, new Vector2(0, -0.3f), new Vector2(10f, 3.6f));
        var moves = new List<MoveRandomInBoundary>();
        for (var i = 0; i < VirusArt.Skins.Length; i++)
        {
            var v = VirusArt.Virus(w, "Virus_" + VirusArt.Skins[i], t, new Vector2(-4f + i * 2f, -0.3f + (i % 2) * 0.8f), VirusArt.Skins[i], 1.2f);
            var mover = v.GameObject.AddComponent<MoveRandomInBoundary>();
            mover.boundary = box;
            mover.changePositionTimeMin = 1f;
            mover.changePositionTimeMax = 2.5f;
            moves.Add(mover);
        }
        piece.virusMoves = moves.ToArray();
    }

    static void BuildEnding(World w, VirusEnding piece, SoundController sound)
    {
        var t = piece.Transform;
        VirusArt.Room(w, t);
        SpecialArt.Label(w, t, SpecialArt.Word("virus_done"), new Vector2(0, 2.5f), 45, 44f);
        var feet = new[] { -3f, 0f, 3f };
        var cast = new[] { "Fobi", "Tavik", "Sarni" };
        for (var i = 0; i < cast.Length; i++)
        {
            var c = SpecialArt.Character(w, cast[i], t, new Vector2(feet[i], -2.4f), sound, touch: false);
            c.GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";
        }
    }

    // Game 1-1: drag the right medicines onto Fobi.
    static void BuildMedicine(World w, Virus1_1 piece, VirusData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        VirusArt.Room(w, t);
        SpecialArt.Rect(w, "Shelf", t, new Vector2(2.5f, ITEM_Y - 0.8f), new Vector2(7.6f, 0.3f), VirusArt.Shelf, order: -5);
        SpecialArt.Label(w, t, SpecialArt.Word("virus_lbl_pharmacy"), new Vector2(2.5f, ITEM_Y + 1.2f), -4, 28f);
        var fobi = SpecialArt.Character(w, "Fobi", t, MedicineFobiFeet, sound, touch: false);
        fobi.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // The drop area: Fobi and a little round him.
        var drop = fobi.GameObject.GetComponent<CircleCollider2D>()!;
        drop.Radius = 1.0f;
        piece.fobi = fobi;
        SpecialArt.Label(w, t, SpecialArt.Word("virus_hint_give"), MedicineFobiFeet + new Vector2(0, 3.3f), 45, 26f, SpecialArt.Hint);

        var kinds = new[]
        {
            ("Syrup", "virus_item_syrup", true, new Color(0.95f, 0.55f, 0.3f), "happy", "narr_virus_game1_02"),
            ("Candy", "virus_item_candy", false, new Color(0.95f, 0.5f, 0.8f), "", ""),
            ("Pills", "virus_item_pills", true, new Color(0.45f, 0.7f, 0.95f), "joy", "narr_virus_game1_03"),
            ("IceCream", "virus_item_icecream", false, new Color(0.98f, 0.9f, 0.6f), "", ""),
            ("Thermometer", "virus_item_thermometer", true, new Color(0.85f, 0.3f, 0.35f), "wow", "narr_virus_game1_04"),
        };
        var wave = new GameObject(w, "Items", t).AddComponent<WaveItem>();
        var judges = new List<Virus1_1.Judge>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, word, right, color, anim, narr) = kinds[i];
            var go = SpecialArt.Rect(w, name, wave.Transform, new Vector2(ItemXs[i], ITEM_Y), ItemSize, color, SpecialArt.Word(word), order: 40, labelSize: 22f);
            if (right) go.Tag = GameTag.Correct;
            SpecialArt.Touch(go, ItemSize + new Vector2(0.2f, 0.2f), drag: true);
            var n = go.AddComponent<NorvaObject>();
            var item = go.AddComponent<PharmacyItem>();
            item.norvaObject = n;
            item.itemRenderer = go.GetComponent<SpriteRenderer>();
            var check = SpecialArt.Disc(w, "Check", go.Transform, new Vector2(0.5f, 0.5f), 0.5f, VirusArt.Check, SpecialArt.Word("virus_lbl_check"), order: 43, labelSize: 18f);
            check.SetActive(false);
            item.checkMark = check;
            item.narrKey = narr;
            item.effKey = right ? "eff_virus_game1_item" : "";
            piece.pharmacyList.Add(item);
            wave.targetList.Add(go.Transform);
            if (right) judges.Add(new Virus1_1.Judge { target = item, animName = anim });
        }
        piece.waveItem = wave;
        piece.judges = judges.ToArray();
    }
}
