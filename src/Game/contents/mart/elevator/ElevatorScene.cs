using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// The scene <c>Elevator</c>: the opening, which draws this run's destination, and the ending, which shows it
/// again; the elevator games go between them. Delivered as the content pack "elevator" (<see cref="Register"/>).
/// </summary>
public static class ElevatorScene
{
    public const string SCENE_NAME = nameof(EScene.Elevator);
    public const string SCENE_PATH = "Scenes/Elevator/Elevator";
    public const string SOUND_TABLE = "Elevator";

    /// <summary>Word keys (and sprite names) of the destination icons, in the order every icon list keeps.</summary>
    public static readonly string[] IconNames = { "mart_elevator_icon_toys", "mart_elevator_icon_food", "mart_elevator_icon_clothes", "mart_elevator_icon_books" };
    /// <summary>Word keys (and sprite names) of the floor numbers, in the order every floor list keeps.</summary>
    public static readonly string[] FloorNames = { "mart_elevator_floor_1", "mart_elevator_floor_2", "mart_elevator_floor_3", "mart_elevator_floor_4" };

    static readonly Color[] IconColors = { new(0.95f, 0.55f, 0.25f), new(0.45f, 0.75f, 0.35f), new(0.55f, 0.45f, 0.85f), new(0.3f, 0.6f, 0.9f) };

    public static readonly Vector2 BoardAt = new(-2.6f, 0.3f);
    public static readonly Vector2 IconAt = BoardAt + new Vector2(-1.2f, 0f);
    public static readonly Vector2 FloorAt = BoardAt + new Vector2(1.2f, 0f);

    /// <summary>Offers the scene as the delivery pack "elevator".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Elevator.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, MartArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = ElevatorData.Load(w);
        // The destination is shared by every piece of one run; a new run starts from none.
        if (data != null) data.elevatorInfo = default;

        var icons = IconNames.Select((n, i) => Picture(w, n, IconColors[i])).ToList();
        var floors = FloorNames.Select(n => Picture(w, n, new Color(0.2f, 0.22f, 0.28f))).ToList();

        var ending = MartArt.Piece<ElevatorEnding>(w, "ElevatorEnding", sound, null, skip: false);
        ending.data = data;
        ending.iconSprites = icons;
        ending.numSprites = floors;
        Doors(w, ending.Transform, open: true);
        (ending.iconSRr, ending.numSRr) = Destination(w, ending.Transform);
        MartArt.Character(w, "Tavik", ending.Transform, new Vector2(-5.2f, -2.8f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, ending.Transform, ContentArt.Word("mart_elevator_done"), new Vector2(0, 2.45f), 5, 56f);
        ContentArt.Label(w, ending.Transform, ContentArt.Word("mart_elevator_next"), new Vector2(-2.6f, -1.4f), 5, 36f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);

        // The elevator games are not here yet: the opening leads straight to the ending.
        var opening = MartArt.Piece<ElevatorOpening>(w, "ElevatorOpening", sound, ending.GameObject, skip: false);
        opening.data = data;
        opening.iconSprs = icons;
        opening.numSprs = floors;
        Doors(w, opening.Transform, open: false);
        (opening.iconSRr, opening.numSRr) = Destination(w, opening.Transform);
        MartArt.Character(w, "Tavik", opening.Transform, new Vector2(-5.2f, -2.8f), sound);
        ContentArt.Label(w, opening.Transform, ContentArt.Word("mart_elevator_title"), new Vector2(0, 2.45f), 5, 56f);

        ContentSceneKit.HomeButton(w, EScene.MainMart);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The picture of a name: the studio's file when there is one, else a tinted card.</summary>
    static Sprite Picture(World w, string name, Color color)
    {
        if (w.Sprites().HasFile(name)) return w.Sprites().Get(name);
        var texture = new Texture2D(4, 4, name);
        var c = new Color32((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                texture.SetPixel(x, y, c);
        texture.Apply();
        // 4 pixels over 1.6 units.
        return Sprite.Create(texture, 2.5f);
    }

    static (SpriteRenderer icon, SpriteRenderer floor) Destination(World w, Transform parent)
    {
        ContentArt.Rect(w, "DestinationBoard", parent, BoardAt, new Vector2(5f, 2.3f), Color.White, order: -4);
        ContentArt.Label(w, parent, ContentArt.Word("mart_elevator_destination"), BoardAt + new Vector2(0, 1.45f), -3, 32f);
        return (Shown(w, parent, "Icon", IconAt), Shown(w, parent, "Floor", FloorAt));
    }

    static SpriteRenderer Shown(World w, Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = -3;
        sr.DrawSize = new Vector2(2f, 1.7f);
        var caption = ContentArt.Label(w, go.Transform, "", Vector2.Zero, -2, 32f, Color.White);
        var word = go.AddComponent<SpriteWord>();
        word.source = sr;
        word.text = caption;
        return sr;
    }

    static void Doors(World w, Transform parent, bool open)
    {
        ContentArt.Rect(w, "Frame", parent, new Vector2(2.6f, -1.2f), new Vector2(3.4f, 3.8f), MartArt.MetalDark, order: -10);
        // Open, the doors stand folded at the frame's sides and the lit car shows between them.
        var width = open ? 0.4f : 1.5f;
        var offset = open ? 1.45f : 0.76f;
        if (open) ContentArt.Rect(w, "Car", parent, new Vector2(2.6f, -1.3f), new Vector2(2.6f, 3.4f), new Color(0.98f, 0.93f, 0.7f), order: -9);
        ContentArt.Rect(w, "DoorL", parent, new Vector2(2.6f - offset, -1.3f), new Vector2(width, 3.4f), MartArt.Metal, order: -8);
        ContentArt.Rect(w, "DoorR", parent, new Vector2(2.6f + offset, -1.3f), new Vector2(width, 3.4f), MartArt.Metal, order: -8);
        ContentArt.Label(w, parent, ContentArt.Word("mart_lbl_elevator"), new Vector2(2.6f, 1.0f), -7, 30f);
    }
}
