/*
 * Builds the objects of the insect topic's five games, from the clothes rack of game 1-1 to the
 * bite care of game 5-1. Each Build method gets a game component that already exists, hangs
 * pictures, colliders and tweens under its transform, and hands them over through the component's
 * fields. The constants place those objects, and a few literals in the methods are tuned to them.
 * BuildCards, BuildDodge and BuildSwat look up a child named "Canvas", so it has to exist before
 * they run. Much is built switched off or untouchable, for the running game to switch on.
 */
using Game.Framework.Popups;
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bug;

public static partial class BugScene
{
    // Game 1-1: the rack of clothes on the left, Sarni on the right.
    public static readonly float[] RackXs = { -4.6f, -3.0f, -1.4f };
    /// <summary>
    /// Tied to the bar's height of 1.35: a cloth's hook is centred 1.0 above this and is 0.3 tall,
    /// so its top ends at 0.2 + 1.0 + 0.15 = 1.35, on the bar. Move one without the other and the
    /// clothes float or overlap the bar.
    /// </summary>
    public const float RACK_Y = 0.2f;
    /// <summary>
    /// Used for the picture and for the touch box. The rack places are 1.6 apart, so a width of 1.3
    /// leaves 0.3 between neighbours; above 1.6 the touch boxes would overlap.
    /// </summary>
    public static readonly Vector2 ClothSize = new(1.3f, 1.6f);
    public static readonly Vector2 DresserAt = new(2.6f, -2.95f);
    public const float DRESSER_SCALE = 1.6f;
    /// <summary>The clothes sets: skins in rack order; "jacket" (long sleeves, soft colour) is the right one.</summary>
    public static readonly string[][] ClothesSets = { new[] { "color", "jacket", "raincoat" }, new[] { "raincoat", "color", "jacket" } };
    /// <summary>
    /// Every row of ClothesSets has to contain this skin once, because Cloth marks the right answer
    /// only by comparing with it. A row without it would have no right cloth.
    /// </summary>
    public const string RIGHT_CLOTH = "jacket";
    // Game 2-1: the bugs on the lawn.
    public static readonly (string name, Vector2 at, Color color)[] LawnBugs =
    {
        ("bee", new Vector2(-4.2f, 0.4f), new Color(0.98f, 0.8f, 0.2f)),
        ("ant", new Vector2(-1.0f, -2.2f), new Color(0.35f, 0.2f, 0.15f)),
        ("mosquito", new Vector2(4.2f, 0.6f), new Color(0.35f, 0.35f, 0.4f)),
    };
    public static readonly Vector2 CardSarniAt = new(0.8f, -3.0f);
    /// <summary>Design pixels from the screen centre of the card's exit button.</summary>
    public static readonly Vector2 CardExitAt = new(330f, 170f);
    // Game 3-1: the tree over the path, Sarni walking on it.
    public static readonly float[] LeafXs = { -4.2f, -1.4f, 1.4f, 4.2f };
    /// <summary>
    /// The branch, the top of the trunk and the leaves are all placed from this value. At 1.6 the
    /// trunk ends at 2.1 and the branch, centred at 2.0, covers that end.
    /// </summary>
    public const float LEAF_Y = 1.6f;
    public const float DROP_BUG_SCALE = 1.5f;
    /// <summary>
    /// Smaller than the 2.6 × 1.6 crown drawn over it. With the crowns 2.8 apart, the boxes keep a
    /// gap of 0.8, although the pictures nearly meet.
    /// </summary>
    public static readonly Vector2 LeafBox = new(2.0f, 0.5f);
    public static readonly Vector2 WalkerAt = new(0f, -3.3f);
    public static readonly (string name, Color color, float speed)[] DropBugs =
    {
        ("moth", new Color(0.75f, 0.7f, 0.55f), 1.1f), ("spider", new Color(0.2f, 0.2f, 0.22f), 1f),
        ("cetipede", new Color(0.7f, 0.3f, 0.2f), 0.9f), ("worm", new Color(0.85f, 0.55f, 0.6f), 0.8f),
        ("soldierbugier", new Color(0.4f, 0.55f, 0.3f), 1f), ("mite", new Color(0.8f, 0.25f, 0.25f), 1.2f),
        ("cockroach", new Color(0.45f, 0.28f, 0.15f), 1.1f),
    };
    // Game 4-1: Fobi in the middle, mosquitoes from both sides.
    public static readonly Vector2 SwatFobiAt = new(0f, -3.4f);
    public const float FOBI_SCALE = 2.2f;
    /// <summary>The bite spots on the insect topic's Fobi skeleton (bones "bite_0" to "bite_2"), from his feet.</summary>
    public static readonly Vector2[] BiteOnFobi = { new(-0.16f, 0.7f), new(-0.26f, 0.48f), new(0.26f, 0.48f) };
    /// <summary>The mosquitoes' spawn areas, kept below the home and skip buttons in the top corners.</summary>
    public static readonly Vector2[] MosquitoAreas = { new(-5.2f, 0.9f), new(5.2f, 0.9f) };
    /// <summary>
    /// Around the centres at x ±5.2 and y 0.9 this gives x from 4.4 to 6.0 on either side and y
    /// from -0.4 to 2.2.
    /// </summary>
    public static readonly Vector2 MosquitoAreaSize = new(1.6f, 2.6f);
    public static readonly Vector2 OpMosquitoFrom = new(-7f, 2.6f);
    public static readonly Vector2 OpMosquitoExit = new(7.2f, 3f);
    // Game 5-1: Fobi on the left, the tube on the right, the sticker bar coming down from the top.
    public static readonly Vector2 CareFobiAt = new(-1.6f, -3.5f);
    public const float CARE_FOBI_SCALE = 2.6f;
    public static readonly Vector2 TubeAt = new(3.8f, -1.2f);
    /// <summary>
    /// Measured from the tube's root, not from its picture. The picture is 1.9 wide and centred at
    /// -0.05, so its left edge is at -1.0; the tip's circle of radius 0.2 around -0.9 covers the
    /// end of the cap and reaches slightly past it.
    /// </summary>
    public static readonly Vector2 TubeTipOffset = new(-0.9f, 0f);
    /// <summary>
    /// Local to the bar, whose panel is centred on the middle value, 3.7, and 5.0 wide, so it runs
    /// from 1.2 to 6.2. The outer stickers, 1.2 wide, reach from 1.6 to 5.8 and stay on it.
    /// </summary>
    public static readonly float[] StickerXs = { 2.2f, 3.7f, 5.2f };
    public const float BAR_IN_Y = 1.3f;
    /// <summary>
    /// Both the bar's starting height and the target of its exit tween, so a bar that has left is
    /// back where it began.
    /// </summary>
    public const float BAR_OUT_Y = 5.2f;

    static string Word(string key) => ContentArt.Word(key);

    /// <summary>
    /// Turns a point in skeleton units into a scene position. Bite 0 in game 4-1: (0, -3.4) +
    /// (-0.16, 0.7) × 2.2 = (-0.352, -1.86). Objects parented to Fobi must not use it, as his scale
    /// already applies to them.
    /// </summary>
    static Vector2 OnFobi(Vector2 feet, float scale, Vector2 onSkeleton) => feet + onSkeleton * scale;

    // ---- game 1-1 ----------------------------------------------------------------------------------------

    static void BuildClothes(World w, Bug1_1 piece, BugData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ParkArt.Park(w, t);
        ContentArt.Rect(w, "RackBar", t, new Vector2(-3.0f, 1.35f), new Vector2(5.2f, 0.14f), new Color(0.55f, 0.4f, 0.3f), order: -10);
        foreach (var x in new[] { -5.5f, -0.5f })
            ContentArt.Rect(w, "RackLeg", t, new Vector2(x, -1.1f), new Vector2(0.14f, 4.9f), new Color(0.55f, 0.4f, 0.3f), order: -10);
        // She is only the target of the drop here, so she gets no touch of her own; the clothes
        // are what the child drags.
        var sarni = ParkArt.Character(w, "Sarni", t, DresserAt, sound, touch: false);
        sarni.Transform.LocalScale = new Vector3(DRESSER_SCALE, DRESSER_SCALE, 1f);
        sarni.GameObject.GetComponent<SkeletonAnimation>()!.InitialSkinName = Bug1_1.BASIC_SKIN;
        piece.sarni = sarni;
        var spot = new GameObject(w, "SarniEffectSpot", sarni.Transform);
        // Local to Sarni, so her scale counts: 0.9 × 1.6 puts the spot 1.44 above her feet.
        spot.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        piece.sarniEffectSpot = spot.Transform;
        ContentArt.Arrow(w, "DropHint", t, DresserAt + new Vector2(-0.9f, 1.4f), Word("bug_hint_drag"), rotation: 90f);

        var patterns = new List<GameObject>();
        for (var p = 0; p < ClothesSets.Length; p++)
        {
            var set = new GameObject(w, "ClothesPattern" + p, t);
            // The place in the row picks the place on the rack, so a set may not be longer than
            // RackXs; a fourth skin would throw an index error.
            for (var i = 0; i < ClothesSets[p].Length; i++) Cloth(w, set.Transform, ClothesSets[p][i], new Vector2(RackXs[i], RACK_Y));
            // The sets hang on the same rack places, so they all start hidden and one is shown by
            // the game. Searches for their clothes must therefore include inactive objects.
            set.SetActive(false);
            patterns.Add(set);
        }
        piece.clothesPatterns = patterns.ToArray();
        // Any cloth will do here: set-up replaces the list with the clothes of the drawn set.
        piece.clothes = patterns[0].GetComponentsInChildren<Bug1_1_Cloth>(true).ToArray();
    }

    /// <summary>
    /// Makes one cloth as a root with two equal pictures at the same spot: "OnRack", which only
    /// hangs there, and "Drag", drawn one order higher and carrying the touch. Keeping them apart
    /// lets the rack picture stay or hide on its own while the other is moved.
    /// </summary>
    static void Cloth(World w, Transform set, string skin, Vector2 at)
    {
        var go = new GameObject(w, "Cloth_" + skin, set);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var cloth = go.AddComponent<Bug1_1_Cloth>();
        cloth.skinName = skin;
        // In the first set this marks the middle cloth, at x -3.0; in the second the last one, at
        // x -1.4.
        cloth.isCorrect = skin == RIGHT_CLOTH;
        var hook = ContentArt.Rect(w, "Hook", go.Transform, new Vector2(0, 1.0f), new Vector2(0.08f, 0.3f), ContentArt.Ink, order: 1);
        var rack = BugPictures.Cloth(w, "OnRack", go.Transform, skin, ClothSize, "bug_lbl_" + skin, 2);
        // Only the right cloth gets this component, so code that looks for it on another cloth's
        // rack picture finds none.
        if (cloth.isCorrect) rack.AddComponent<CirculateEvent>();
        cloth.originalObj = rack;
        var hanger = ContentArt.Rect(w, "Hanger", go.Transform, new Vector2(0, 0.75f), new Vector2(0.9f, 0.08f), ContentArt.Ink, order: 2);
        // A child of the cloth's root, not of the rack picture, so it can be shown after that
        // picture is hidden.
        hanger.SetActive(false);
        cloth.hangerObj = hanger;
        var drag = BugPictures.Cloth(w, "Drag", go.Transform, skin, ClothSize, "bug_lbl_" + skin, 3);
        var input = ContentArt.Touch(drag, ClothSize, drag: true);
        input.Interatable = false;
        var n = drag.AddComponent<NorvaObject>();
        // The touch box doubles as the collision box, so a change of ClothSize changes both what
        // can be grabbed and what counts as a hit.
        n.collisionCollider = input.touchCollider;
        cloth.norvaObj = n;
        _ = hook;
    }

    // ---- game 2-1 ----------------------------------------------------------------------------------------

    static void BuildCards(World w, Bug2_1 piece, BugData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ParkArt.Park(w, t);
        piece.sarni = ParkArt.Character(w, "Sarni", t, CardSarniAt, sound, touch: false);
        piece.sarni.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        var popup = new GameObject(w, "Card", t);
        // The card is stacked by sorting order: the dim at 70 over the lawn, the card's back at
        // 71, then words and tip at 74. Anything new on the card needs an order above 71.
        var back = ContentArt.Rect(w, "Dim", popup.Transform, Vector2.Zero, new Vector2(13f, 7.4f), new Color(0, 0, 0, 0.78f), order: 70);
        piece.popupGrayBackSRr = back.GetComponent<SpriteRenderer>();
        back.AddComponent<DimHidesWordsBelow>();
        var card = ContentArt.Rect(w, "CardBack", popup.Transform, new Vector2(0, -0.2f), new Vector2(7.4f, 4.8f), new Color(1f, 0.97f, 0.88f), order: 71);
        piece.popupBackSRr = card.GetComponent<SpriteRenderer>();
        // From here on the card's children are built under an inactive parent. A page shows only
        // when both this root and the page itself are active.
        popup.SetActive(false);
        piece.popupRoot = popup;

        // Numbers the narration clips in pairs, name first and card text second: the bee gets 02
        // and 03, the ant 04 and 05, the mosquito 06 and 07. Reordering LawnBugs therefore shifts
        // which clips each insect plays.
        var narr = 2;
        var bugs = new List<Bug2_1.Bug>();
        foreach (var (name, at, color) in LawnBugs)
        {
            var look = BugArt.Insect(w, t, Capital(name), at, color);
            // Built under the capitalised picture name, then renamed to the lower-case one that
            // the table, the words and the tween use.
            look.Name = name;
            look.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
            ContentArt.Label(w, look.Transform, Word("bug_lbl_" + name), new Vector2(0, -0.5f), 8, 18f);
            ContentArt.Touch(look, new Vector2(0.9f, 0.9f));
            var n = look.AddComponent<NorvaObject>();
            var arrow = ContentArt.Arrow(w, "Arrow_" + name, t, at + new Vector2(0, 0.9f), Word("bug_hint_touch"));
            arrow.SetActive(false);
            // The insect leaves by the side it stands on: the bee at x -4.2 and the ant at -1.0
            // fly to -8, the mosquito at 4.2 to 8. An insect at exactly 0 would go left.
            var way = ParkArt.SceneTween(look, name, TweenAnimationType.Move, new Vector3(at.X > 0 ? 8f : -8f, 4.5f, 0), 1.5f);
            // The three insects report to the same handler, which is not told by this call which
            // of them has left.
            way.OnComplete.AddListener(piece.OnBugOutEnd);

            var shown = new GameObject(w, "CardBug_" + name, popup.Transform);
            var big = BugArt.Insect(w, shown.Transform, Capital(name), new Vector2(-2.2f, 0.2f), color);
            big.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1f);
            // Adding to the orders, instead of setting them, keeps the parts of the insect stacked
            // as drawn. The search passes true because the card is already inactive.
            foreach (var r in big.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += 70;
            ContentArt.Label(w, shown.Transform, Word("bug_lbl_" + name), new Vector2(-2.2f, -1.4f), 74, 34f);
            // The card's tip is told by the narration and its subtitle; the card shows it as a picture.
            BugPictures.Tip(w, "Tip", shown.Transform, new Vector2(1.5f, -0.1f), new Vector2(3.4f, 2.9f), name, 74);
            shown.SetActive(false);

            bugs.Add(new Bug2_1.Bug
            {
                touchNameSoundKey = $"narr_bug_game2_{narr:00}",
                popupNarrSoundKey = $"narr_bug_game2_{narr + 1:00}",
                touchMoveSoundKey = $"eff_bug_game2_{name}_move",
                exitMoveSoundKey = "eff_bug_game2_out",
                popupEffectSoundKey = $"eff_bug_game2_{name}",
                norvaObj = n,
                arrowObj = arrow,
                popupBackSpr = ContentArt.Square(),
                skelAni = shown,
            });
            narr += 2;
        }
        piece.bugs = bugs.ToArray();

        var canvas = t.Find("Canvas")!;
        var exit = ShellUi.Button(w, "CardExit", canvas, CardExitAt, new Vector2(150, 64), new Color(0.9f, 0.35f, 0.3f), "X", 30, "bug_btn_close");
        // The button hangs on the canvas and not on the card, so hiding the card does not hide it;
        // it has to be switched on and off separately.
        exit.GameObject.SetActive(false);
        piece.popupExitBtn = exit;
    }

    /// <summary>
    /// "bee" becomes "Bee". The insect drawing tells its cases apart by the capitalised names, and
    /// a name it does not match is drawn as the mosquito. An empty name would throw at the first
    /// character.
    /// </summary>
    static string Capital(string name) => char.ToUpperInvariant(name[0]) + name.Substring(1);

    // ---- game 3-1 ----------------------------------------------------------------------------------------

    static void BuildDodge(World w, Bug3_1 piece, BugData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        // The trunk's foot is at -2.7, just below this grass line, so no gap shows between tree
        // and ground.
        ParkArt.Park(w, t, grassTop: -2.6f);
        // Up to the branch only, below HOME.
        ContentArt.Rect(w, "Trunk", t, new Vector2(-6.0f, (LEAF_Y + 0.5f - 2.7f) / 2f), new Vector2(0.5f, LEAF_Y + 0.5f + 2.7f), new Color(0.5f, 0.33f, 0.2f), order: -12);
        ContentArt.Rect(w, "Branch", t, new Vector2(0, LEAF_Y + 0.4f), new Vector2(12.8f, 0.25f), new Color(0.5f, 0.33f, 0.2f), order: -11);
        var leaves = new List<Transform>();
        for (var i = 0; i < LeafXs.Length; i++)
        {
            var leaf = new GameObject(w, "Leaf" + i, t);
            leaf.Transform.LocalPosition = new Vector3(LeafXs[i], LEAF_Y, 0);
            leaf.AddComponent<BoxCollider2D>().Size = LeafBox;
            leaf.AddComponent<SortingGroup>().SortingOrder = 10;
            // Below HOME, SKIP and the subtitle's lines.
            BugPictures.Canopy(w, "Leaves", leaf.Transform, new Vector2(2.6f, 1.6f), 10);
            // Two yoyo loops of 0.15 seconds go out and back, so a shake takes 0.3 seconds and
            // ends where it began. The offset must be relative: as an absolute target it would
            // pull all four crowns towards the middle.
            var shake = ParkArt.SceneTween(leaf, leaf.Name, TweenAnimationType.LocalMove, new Vector3(0.12f, 0.06f, 0), 0.15f, 2, LoopType.Yoyo, relative: true);
            // Keeps the tween after it has finished, so the same crown can be shaken again.
            shake.AutoKill = false;
            leaves.Add(leaf.Transform);
        }
        piece.tree.leaves = leaves.ToArray();

        var walker = ParkArt.Character(w, "Sarni", t, WalkerAt, sound);
        walker.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        walker.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "idle_r";
        if (walker.UserInput is { } input)
        {
            input.useDrag = true;
            // Sarni can be dragged only left and right and keeps her height on the path. If the
            // character has no input, the block is skipped and she cannot be dragged.
            input.allowYAxis = false;
        }
        var hit = new GameObject(w, "HitArea", walker.Transform);
        var box = hit.AddComponent<BoxCollider2D>();
        // A box of its own for hits by bugs, apart from her touch box. Her scale of 1.2 makes it
        // 0.96 × 1.68 in the scene, starting just above her feet.
        box.Size = new Vector2(0.8f, 1.4f);
        box.Offset = new Vector2(0, 0.75f);
        piece.sarni = walker;
        piece.sarniCheckCollider = box;
        BugPictures.SideArrows(w, walker.Transform, new Vector2(0, 2.0f), 30);
        ContentArt.Label(w, walker.Transform, Word("bug_hint_drag"), new Vector2(0, 2.45f), 30, 22f, ContentArt.Hint);

        piece.bugGenRoot = new GameObject(w, "Bugs", t).Transform;
        var store = new GameObject(w, "BugTemplates", t);
        // The templates stay under an inactive parent so that they neither show nor fall; the bugs
        // in play belong under bugGenRoot, which is active.
        store.SetActive(false);
        var templates = new List<Bug3_1_Bug>();
        foreach (var (name, color, speed) in DropBugs)
        {
            var bug = new GameObject(w, name, store.Transform);
            bug.AddComponent<SortingGroup>();
            // Drawn larger, so that a child sees which bug falls; its word and its hit stay the size they were.
            bug.Transform.LocalScale = new Vector3(DROP_BUG_SCALE, DROP_BUG_SCALE, 1f);
            // The name chooses the drawing and, below, the word key, so its spelling must match in
            // the table, in DropShape and in the words. An unknown name is drawn as the cockroach.
            BugPictures.DropBug(w, name, bug.Transform, color, 1);
            ContentArt.Label(w, bug.Transform, Word("bug_lbl_" + name), new Vector2(0, 0.45f), 2, 18f / DROP_BUG_SCALE, ContentArt.Danger);
            // Divided by the bug's scale to cancel it: 0.3 / 1.5 = 0.2 locally is a radius of 0.3
            // in the scene. The word's size is handled alike, 18 / 1.5 = 12, but its offset is
            // not, so it sits 0.675 above the centre.
            bug.AddComponent<CircleCollider2D>().Radius = 0.3f / DROP_BUG_SCALE;
            bug.AddComponent<NorvaObject>();
            var b = bug.AddComponent<Bug3_1_Bug>();
            b.moveSpeed = speed;
            templates.Add(b);
        }
        piece.bugTemplates = templates.ToArray();

        var canvas = t.Find("Canvas")!;
        // BugGaugeGame.InitGame sets the maximum and hooks the full event, and skips a missing
        // gauge without an error, so this field must be filled before that runs.
        piece.gauge = ParkGauge(w, canvas, Word("bug_gauge_landed"));
    }

    static SmoothSlider ParkGauge(World w, Transform canvas, string caption)
    {
        var size = new Vector2(360, 26);
        var smooth = SmoothSlider.Build(w, canvas, new Vector2(60, 225), size);
        // The caption's centre is 290 left of the bar's, so its 200-wide box ends at -190, 10
        // pixels short of the bar's left edge at -180.
        ContentArt.UiText(w, smooth.Transform, "Caption", caption, 24, new Vector2(-size.X / 2 - 110, 0), new Vector2(200, 36), ContentArt.Ink);
        return smooth;
    }

    // ---- game 4-1 ----------------------------------------------------------------------------------------

    static NorvaObject BugFobi(World w, Transform t, Vector2 feet, float scale, SoundController sound)
    {
        // No touch target of his own: the touches go to the bites and the mosquitoes on him.
        var fobi = ContentArt.Puppet(w, "Fobi", "BugFobi", t, feet, order: 20, label: ContentArt.Name("Fobi"), labelAt: ContentArt.NameAt);
        fobi.GameObject.Tag = "Fobi";
        // Scales Fobi from his feet and with him everything parented to him, which is why bite
        // spots and colliders below are given in unscaled skeleton units.
        fobi.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return fobi;
    }

    static void BuildSwat(World w, Bug4_1 piece, BugData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        // A bare park: only the mosquitoes that can be swatted are insects here.
        ParkArt.Park(w, t);
        var fobi = BugFobi(w, t, SwatFobiAt, FOBI_SCALE, sound);
        piece.fobi = fobi;
        var body = new GameObject(w, "Body", fobi.Transform);
        var bodyBox = body.AddComponent<BoxCollider2D>();
        bodyBox.Size = new Vector2(0.8f, 1.2f);
        // Half the box's height, so it starts at his feet. Scaled by 2.2 it covers 1.76 × 2.64,
        // from y -3.4 up to -0.76.
        bodyBox.Offset = new Vector2(0, 0.6f);
        piece.fobiCollider = bodyBox;
        // The index ties each spot to its slot, "bite_0" to "bite_2", so the order of BiteOnFobi
        // must follow the skeleton's numbering.
        piece.scars = BiteOnFobi.Select((at, i) =>
        {
            var spot = new GameObject(w, "BiteSpot" + i, fobi.Transform);
            spot.Transform.LocalPosition = new Vector3(at, 0);
            return new Bug4_1.Scar { slotName = "bite_" + i, spot = spot.Transform };
        }).ToArray();

        // The opening mosquito only flies through: without a touch target it cannot be swatted.
        var op = Mosquito(w, t, "OpMosquito", OpMosquitoFrom, touch: false);
        piece.opMosquito = new Bug4_1.Mosquito { rootObj = op, norvaObj = op.Transform.Find("Body")!.GameObject.GetComponent<NorvaObject>() };
        piece.mosqExitSpot = new GameObject(w, "MosqExitSpot", t).Transform;
        piece.mosqExitSpot.LocalPosition = new Vector3(OpMosquitoExit, 0);

        piece.genAreas = MosquitoAreas.Select((at, i) =>
        {
            var area = new GameObject(w, "GenArea" + i, t);
            area.Transform.LocalPosition = new Vector3(at, 0);
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = MosquitoAreaSize;
            return box;
        }).ToArray();
        piece.mosquitoParent = new GameObject(w, "Mosquitoes", t).Transform;
        var store = new GameObject(w, "MosquitoTemplate", t);
        store.SetActive(false);
        // The template carries the touch target, so the mosquitoes made from it can be hit.
        var template = Mosquito(w, store.Transform, "Mosquito", Vector2.Zero, touch: true);
        var m = template.AddComponent<Bug4_1_Mosquito>();
        m.norvaObj = template.Transform.Find("Body")!.GameObject.GetComponent<NorvaObject>();
        piece.mosquitoPref = m;

        var swatter = new GameObject(w, "Swatter", t);
        // Drawn at 81, in front of the mosquitoes and their words at 46. The picture is centred on
        // the mesh, so placing the root at the finger puts the mesh there.
        var head = BugPictures.Swatter(w, "Head", swatter.Transform, new Vector2(1.4f, 1.4f), 81);
        ContentArt.Label(w, head.Transform, Word("bug_lbl_swatter"), new Vector2(0, -0.55f), 82, 18f);
        var sw = head.AddComponent<NorvaObject>();
        swatter.SetActive(false);
        piece.swatterRoot = swatter.Transform;
        piece.swatterNorvaObj = sw;

        var canvas = t.Find("Canvas")!;
        piece.gauge = ParkGauge(w, canvas, Word("bug_gauge_mosquito"));
    }

    /// <summary>A mosquito: its root moves, its "Body" (the touch target when <paramref name="touch"/>) turns.</summary>
    static GameObject Mosquito(World w, Transform parent, string name, Vector2 at, bool touch)
    {
        var root = new GameObject(w, name, parent);
        root.Transform.LocalPosition = new Vector3(at, 0);
        var body = BugArt.Insect(w, root.Transform, "Mosquito", Vector2.Zero, new Color(0.35f, 0.35f, 0.4f));
        body.Name = "Body";
        body.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        // Lifts the insect in front of Fobi, who is drawn at 20, and keeps its parts in order.
        // Inactive objects are included because the template is built under a hidden parent.
        foreach (var r in body.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += 40;
        if (touch) ContentArt.Touch(body, new Vector2(0.9f, 0.9f));
        body.AddComponent<NorvaObject>();
        // The word hangs on the root, not on the body, so it stays upright when the body turns.
        ContentArt.Label(w, root.Transform, Word("bug_lbl_mosquito"), new Vector2(0, -0.6f), 46, 18f, ContentArt.Danger);
        return root;
    }

    // ---- game 5-1 ----------------------------------------------------------------------------------------

    static void BuildCare(World w, Bug5_1 piece, BugData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ParkArt.Park(w, t);
        var fobi = BugFobi(w, t, CareFobiAt, CARE_FOBI_SCALE, sound);
        piece.fobi = fobi;
        piece.scars = BiteOnFobi.Select((at, i) =>
        {
            var bite = new GameObject(w, "Bite" + i, fobi.Transform);
            bite.Transform.LocalPosition = new Vector3(at, 0);
            // Scaled by 2.6 this is about 0.57 across. Bites 0 and 1 are 0.22 apart in height, so
            // their boxes just meet; larger ones would overlap and blur which bite is touched.
            var input = ContentArt.Touch(bite, new Vector2(0.22f, 0.22f));
            // Untouchable until the game starts.
            input.Interatable = false;
            var n = bite.AddComponent<NorvaObject>();
            n.collisionCollider = input.touchCollider;
            return new Bug5_1.Scar
            {
                slotName = "bite_" + i, oinmentSlotName = "balm_" + i, ointmentAttachMent = "balm", bandSlotName = "band_" + i,
                rootSpot = bite.Transform, norvaObj = n,
            };
        }).ToArray();
        piece.circulateEvent = t.GameObject.AddComponent<CirculateEvent>();

        var tube = new GameObject(w, "Ointment", t);
        tube.Transform.LocalPosition = new Vector3(TubeAt, 0);
        // The tube's cap ends at the tip, where it touches a bite.
        var look = BugPictures.Ointment(w, "Tube", tube.Transform, new Vector2(-0.05f, 0), new Vector2(1.9f, 0.7f), 30);
        ContentArt.Label(w, look.Transform, Word("bug_lbl_ointment"), new Vector2(0.1f, -0.55f), 31, 20f);
        // The picture gets its own object beside the one on the root: the root carries the drag
        // and the tip, so the picture can be animated without shifting the point that touches a
        // bite.
        piece.ointment = look.AddComponent<NorvaObject>();
        var drag = ContentArt.Touch(tube, new Vector2(1.9f, 0.9f), drag: true);
        drag.Interatable = false;
        piece.dragOintment = tube.AddComponent<NorvaObject>();
        piece.dragOintment.collisionCollider = drag.touchCollider;
        var tip = new GameObject(w, "Tip", tube.Transform);
        tip.Transform.LocalPosition = new Vector3(TubeTipOffset, 0);
        var tipCollider = tip.AddComponent<CircleCollider2D>();
        tipCollider.Radius = 0.2f;
        piece.onimentHeadCollider = tipCollider;
        piece.ointmentRoot = tube.Transform;
        // A short cue over the tube (the subtitle says what to do), put away with the tube when the bites are done.
        piece.ointmentHint = ContentArt.Arrow(w, "OintmentHint", t, TubeAt + new Vector2(0, 0.5f), Word("bug_hint_drag"));

        var bar = new GameObject(w, "StickerBar", t);
        bar.Transform.LocalPosition = new Vector3(0, BAR_OUT_Y, 0);
        // Under its stickers (drawn at 1, held at 100), so that they are not dimmed behind it.
        ContentArt.Rect(w, "Bar", bar.Transform, new Vector2(3.7f, 0), new Vector2(5.0f, 1.4f), ParkArt.Panel, order: 0);
        var stickers = new List<Bug5_1_Sticker>();
        for (var i = 0; i < StickerXs.Length; i++)
        {
            var slot = new GameObject(w, "Sticker" + i, bar.Transform);
            slot.Transform.LocalPosition = new Vector3(StickerXs[i], 0, 0);
            var picture = BugPictures.Bandage(w, "Picture", slot.Transform, new Vector2(1.2f, 0.5f), 1);
            ContentArt.Label(w, picture.Transform, Word("bug_lbl_bandage"), new Vector2(0, -0.45f), 2, 18f);
            // The touch sits on the picture and not on the slot, so a drag leaves the slot in the
            // bar as the sticker's place.
            var input = ContentArt.Touch(picture, new Vector2(1.2f, 0.6f), drag: true);
            input.Interatable = false;
            var n = picture.AddComponent<NorvaObject>();
            n.collisionCollider = input.touchCollider;
            var s = slot.AddComponent<Bug5_1_Sticker>();
            s.norvaObject = n;
            // The three stickers share one attachment name, so they are interchangeable; the
            // bite's bandSlotName tells them apart on the skeleton.
            s.attachMentName = "band";
            stickers.Add(s);
        }
        piece.stickers = stickers.ToArray();
        // An absolute target in local space: the bar drops from 5.2 to 1.3. The stickers become
        // touchable only when it completes, so none can be grabbed while the bar still moves.
        var enter = ParkArt.SceneTween(bar, "StickerEnter", TweenAnimationType.LocalMove, new Vector3(0, BAR_IN_Y, 0), 0.6f, ease: Ease.OutQuad);
        enter.OnComplete.AddListener(piece.OnStickerBarMoveEnd);
        // The bar is in: its stickers may be taken.
        enter.OnComplete.AddListener(() => piece.SetInteractableStickers(true));
        // Has no completion listener, unlike the entering tween, so nothing set up here follows
        // once the bar is out.
        ParkArt.SceneTween(bar, "StickerExit", TweenAnimationType.LocalMove, new Vector3(0, BAR_OUT_Y, 0), 0.6f, ease: Ease.InQuad);
    }
}
