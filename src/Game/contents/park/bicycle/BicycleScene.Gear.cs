/*
 * Builds the dressing game, in which stickers of protective gear are dragged from a bar onto a
 * large Halvo. For a gear part the builder makes a picture, drop areas on Halvo's body and the
 * names of the skeleton slots for its hint lines and its gear, and passes them to the piece as a
 * StickerInfo. The stickers themselves are blank and carry no part yet. The piece's StartGame runs
 * when the bar has finished sliding in, so the game does not begin before its stickers are in
 * view.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

public static partial class BicycleScene
{
    // Game 1-1: a big Halvo on the left, the sticker bar sliding in on the right.
    public static readonly Vector2 GearHalvoFeet = new(-2.4f, -3.3f);
    /// <summary>
    /// Applies to the drop areas as well, since they are Halvo's children: a radius of 0.1 becomes
    /// 0.24 on screen.
    /// </summary>
    public const float GEAR_HALVO_SCALE = 2.4f;
    public const float BAR_X_SHOWN = 4.6f;
    /// <summary>
    /// The board is 2 wide, so here its left edge is at 7.8, outside the view's edge at 6.4.
    /// </summary>
    public const float BAR_X_HIDDEN = 8.8f;
    /// <summary>
    /// This array's length sets how many stickers are made. Slots are 1.3 apart and a sticker is
    /// 1.1 high, which leaves 0.2 between neighbours.
    /// </summary>
    public static readonly float[] BarSlotYs = { 2.0f, 0.7f, -0.6f, -1.9f };
    public static readonly Vector2 StickerSize = new(1.3f, 1.1f);
    public static readonly Vector2 StickerDropSize = new(0.5f, 0.5f);

    /// <summary>The gear parts: name, caption word, tint, the slots that show hint lines and gear, and the drop
    /// areas in Halvo's own units (feet at the origin, before his scale).</summary>
    static readonly (string name, string word, Color tint, string[] slots, string line, string item, Vector2[] areas, float radius)[] GearParts =
    {
        ("head", "bicycle_gear_helmet", new Color(0.9f, 0.25f, 0.22f), new[] { "" }, "line_head", "helmet", new[] { new Vector2(0, 1.3f) }, 0.38f),
        ("arm", "bicycle_gear_elbow", new Color(0.2f, 0.55f, 0.9f), new[] { "_l", "_r" }, "line_arm", "elbow_pad", new[] { new Vector2(-0.48f, 0.58f), new Vector2(0.48f, 0.58f) }, 0.1f),
        ("hand", "bicycle_gear_glove", new Color(0.3f, 0.65f, 0.3f), new[] { "_l", "_r" }, "line_hand", "glove", new[] { new Vector2(-0.52f, 0.28f), new Vector2(0.52f, 0.28f) }, 0.1f),
        ("knee", "bicycle_gear_knee", new Color(0.95f, 0.8f, 0.2f), new[] { "_l", "_r" }, "line_knee", "knee_pad", new[] { new Vector2(-0.2f, 0.08f), new Vector2(0.2f, 0.08f) }, 0.1f),
    };

    /// <summary>
    /// Turns the GearParts table into sticker infos first, then lays out the bar. The tweens are
    /// given ids, "showBar", "hideBar" and "ending", which must stay in step with the piece.
    /// </summary>
    static GameObject BuildGear(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle1_1>(w, "Bicycle1_1", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ParkArt.Park(w, t, -1.6f);

        var halvo = ParkArt.Halvo(w, t, GearHalvoFeet, sound);
        halvo.Transform.LocalScale = new Vector3(GEAR_HALVO_SCALE, GEAR_HALVO_SCALE, 1f);
        piece.halvo = halvo;
        ParkArt.Bicycle(w, "Bicycle", t, new Vector2(-5.05f, -2.4f), 0.8f, order: 5);

        var infos = new List<Bicycle1_1.StickerInfo>();
        foreach (var g in GearParts)
        {
            var info = new Bicycle1_1.StickerInfo { name = g.name, sprtie = BicyclePictures.Gear(w, g.name, g.tint, g.word, StickerSize), tint = Color.White, word = g.word };
            var areas = new List<CircleCollider2D>();
            for (var k = 0; k < g.areas.Length; k++)
            {
                // Attached to Halvo so that the areas follow him and his scale. The helmet's (0,
                // 1.3) lands at (-2.4, -0.18): 1.3 * 2.4 = 3.12 above his feet at -3.3.
                var area = new GameObject(w, $"DropArea_{g.name}{k}", halvo.Transform);
                area.Transform.LocalPosition = new Vector3(g.areas[k], 0);
                var circle = area.AddComponent<CircleCollider2D>();
                circle.Radius = g.radius;
                areas.Add(circle);
            }
            info.stickCheckColliders = areas.ToArray();
            // For "arm" this gives the slots "line_arm_l" and "line_arm_r", both showing the
            // attachment "line_arm". The names must exist in Halvo's skeleton.
            info.lineAttachments = g.slots.Select(s => new Bicycle1_1.AttachmentInfo { slot = "line_" + (g.name == "head" ? "head" : g.name) + s, attachment = g.line }).ToArray();
            // The gear's slots use another stem than the part's name: "arm" becomes "elbow_l" and
            // "elbow_r".
            info.itemAttachments = g.slots.Select(s => new Bicycle1_1.AttachmentInfo { slot = ItemSlot(g.name) + s, attachment = g.item }).ToArray();
            infos.Add(info);
        }
        piece.stickerInfos = infos.ToArray();

        var bar = new GameObject(w, "StickerBar", t);
        bar.Transform.LocalPosition = new Vector3(BAR_X_HIDDEN, 0.1f, 0);
        // Its top below SKIP.
        ContentArt.Rect(w, "Board", bar.Transform, new Vector2(0, -0.2f), new Vector2(2f, 5.4f), ParkArt.Panel, order: 1);
        var stickers = new List<Bicycle1_1_Sticker>();
        // Follows the bar's slots, not GearParts, so adding a gear part does not add a sticker.
        for (var i = 0; i < BarSlotYs.Length; i++)
        {
            var go = ContentArt.Rect(w, "Sticker" + i, bar.Transform, new Vector2(0, BarSlotYs[i]), StickerSize, Color.White, order: Bicycle1_1.BAR_ORDER);
            // The sticker's own collider, tested against the drop areas, is its middle: a sticker sticks where its
            // picture's centre is, not wherever a corner brushes a neighbouring part. The touch box is the whole picture.
            go.AddComponent<BoxCollider2D>().Size = StickerDropSize;
            var input = ContentArt.Touch(go, StickerSize, drag: true);
            // A sticker cannot be dragged while the bar is still hidden or sliding; its input has
            // to be switched on later.
            input.Interatable = false;
            go.AddComponent<NorvaObject>();
            var sticker = go.AddComponent<Bicycle1_1_Sticker>();
            sticker.soundController = sound;
            stickers.Add(sticker);
        }
        piece.stickers = stickers.ToArray();

        var show = ParkArt.SceneTween(bar, "showBar", TweenAnimationType.LocalMove, new Vector3(BAR_X_SHOWN, 0.1f, 0), 1f, ease: Ease.OutQuad);
        show.OnComplete.AddListener(piece.StartGame);
        ParkArt.SceneTween(bar, "hideBar", TweenAnimationType.LocalMove, new Vector3(BAR_X_HIDDEN, 0.1f, 0), 1f, ease: Ease.InQuad);
        // Brings Halvo from x -2.4 to 0.5, near the middle, at an unchanged height.
        ParkArt.SceneTween(halvo.GameObject, "ending", TweenAnimationType.LocalMove, new Vector3(0.5f, GearHalvoFeet.Y, 0), 1f, ease: Ease.OutQuad);
        return piece.GameObject;
    }

    /// <summary>
    /// Gives the slot name without its side. "knee" has no case of its own and falls to the last
    /// one, as would a new part, so a new part needs its own line here.
    /// </summary>
    static string ItemSlot(string part) => part switch
    {
        "head" => "helmet",
        "arm" => "elbow",
        "hand" => "glove",
        _ => "knee",
    };
}
