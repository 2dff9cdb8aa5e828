using Game.Framework.Popups;
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tilemaps;
using Engine.Tweening;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

public static partial class BicycleScene
{
    // Game 3-1: a 9 by 5 map of 1.1-unit cells, cell (0, 0) at the bottom left where Halvo starts. Low on the
    // screen and this small, its top row stays well clear of the line above when that wraps to two lines.
    public const float MAP_CELL = 1.1f;
    public static readonly Vector2 MapOrigin = new(-4.95f, -3.5f);
    public const int MAP_WIDTH = 9;
    public const int MAP_HEIGHT = 5;

    /// <summary>One map variant: rows from the top (y 4) down, '#' path, 'E' the exit, digits the info points
    /// (their number picks the row of <see cref="MapPoints"/>; a digit at most once per map, since each popup
    /// opens once), 's' and 'f' where Sarni and Fobi stand (grass).</summary>
    static readonly string[][] MapLayouts =
    {
        new[]
        {
            "..##2###E",
            "s.#....#.",
            "#####..1.",
            "#..f#..#.",
            "#...#03#.",
        },
        new[]
        {
            "###.#####",
            "1s2.#..fE",
            "#.###.###",
            "#.....3..",
            "########.",
        },
    };

    /// <summary>Info points by digit: the friend who joins in and the popup's narration; '0' is the second car point.</summary>
    static readonly (char digit, Bicycle3_1.EPopupCharacter who, string narr)[] MapPoints =
    {
        ('1', Bicycle3_1.EPopupCharacter.Sarni, "narr_bicycle_game3_02"),
        ('2', Bicycle3_1.EPopupCharacter.Fobi, "narr_bicycle_game3_03"),
        ('3', Bicycle3_1.EPopupCharacter.Car, "narr_bicycle_game3_04"),
        ('0', Bicycle3_1.EPopupCharacter.Gundo, "narr_bicycle_game3_05"),
    };

    /// <summary>The world centre of a map cell.</summary>
    public static Vector2 MapCell(int x, int y) => MapOrigin + new Vector2((x + 0.5f) * MAP_CELL, (y + 0.5f) * MAP_CELL);

    static GameObject BuildMap(World w, BicycleData? data, SoundController sound, GameObject next)
    {
        var piece = ContentSceneKit.Piece<Bicycle3_1>(w, "Bicycle3_1", sound, next, subtitle: ParkArt.Subtitle);
        piece.data = data;
        var t = piece.Transform;
        ContentArt.Rect(w, "Lawn", t, new Vector2(0, -0.3f), new Vector2(12.8f, 6.6f), ParkArt.Grass, order: -40);

        var screen = new GameObject(w, "ScreenInput", t);
        screen.Transform.LocalPosition = new Vector3(MapOrigin + new Vector2(MAP_WIDTH, MAP_HEIGHT) * MAP_CELL / 2f, 0);
        var screenTouch = ContentArt.Touch(screen, new Vector2(MAP_WIDTH, MAP_HEIGHT) * MAP_CELL, drag: true);
        // It reports presses and drags but never moves.
        screenTouch.allowXAxis = false;
        screenTouch.allowYAxis = false;
        piece.screenInput = screen.AddComponent<NorvaObject>();

        var pivot = new GameObject(w, "HalvoMovePivot", t);
        pivot.Transform.LocalPosition = new Vector3(MapCell(0, 0), 0);
        piece.halvoMovePivot = pivot.Transform;
        ParkArt.Bicycle(w, "Bicycle", pivot.Transform, new Vector2(0, -0.2f), 0.35f, order: 24, label: false);
        var halvo = ParkArt.Halvo(w, pivot.Transform, new Vector2(0, -0.45f), sound, order: 26);
        halvo.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Gear(halvo);
        piece.halvo = halvo;

        var popups = BuildInfoPopups(w, t, sound);
        var maps = new List<Bicycle3_1.Map>();
        for (var v = 0; v < MapLayouts.Length; v++) maps.Add(BuildMapVariant(w, t, v, MapLayouts[v], popups, sound));
        piece.maps = maps.ToArray();
        return piece.GameObject;
    }

    static Bicycle3_1.Map BuildMapVariant(World w, Transform t, int v, string[] rows, Dictionary<char, InfoPopup> popups, SoundController sound)
    {
        var root = new GameObject(w, "Map" + v, t);
        var mapGo = new GameObject(w, "RouteTileMap", root.Transform);
        mapGo.Transform.LocalPosition = new Vector3(MapOrigin, 0);
        mapGo.Transform.LocalScale = new Vector3(MAP_CELL, MAP_CELL, 1f);
        var map = mapGo.AddComponent<Tilemap>();
        map.Size = new Vector3Int(MAP_WIDTH, MAP_HEIGHT, 1);
        mapGo.AddComponent<TilemapRenderer>().SortingOrder = -30;
        var tile = new Engine.Tilemaps.Tile("Path", ContentArt.Square()) { Color = ParkArt.Path };
        var record = new Bicycle3_1.Map { rootObj = root, routeTileMap = map };
        var points = new List<Bicycle3_1.Popup>();
        var markers = new List<GameObject>();
        for (var r = 0; r < rows.Length; r++)
        {
            var y = MAP_HEIGHT - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                var at = MapCell(x, y);
                if (c is 's' or 'f')
                {
                    var name = c == 's' ? "Sarni" : "Fobi";
                    var friend = ParkArt.Character(w, name, root.Transform, at - new Vector2(0, 0.5f), sound, order: 22);
                    friend.GameObject.Name = name.ToLowerInvariant();
                    friend.Transform.LocalScale = new Vector3(0.65f, 0.65f, 1f);
                    if (c == 's') record.sarni = friend; else record.fobi = friend;
                    continue;
                }
                if (c == '.') continue;
                map.SetTile(new Vector3Int(x, y, 0), tile);
                if (c == 'E')
                {
                    var exit = BicyclePictures.Exit(w, "Exit", root.Transform, at, new Vector2(1.15f, 1.1f), "bicycle_lbl_exit", -20);
                    record.endPointObj = exit;
                    points.Add(new Bicycle3_1.Popup { isExit = true, cellIdx = new Vector2Int(x, y), rootObj = exit });
                }
                else if (char.IsDigit(c))
                {
                    var info = MapPoints.First(p => p.digit == c);
                    var marker = ContentArt.Disc(w, "InfoPoint" + c, root.Transform, at, 0.8f, new Color(1f, 0.78f, 0.2f), order: -20);
                    var mark = ContentArt.Label(w, marker.Transform, "!", Vector2.Zero, -19, 34f).GameObject;
                    markers.Add(marker);
                    points.Add(new Bicycle3_1.Popup
                    {
                        cellIdx = new Vector2Int(x, y),
                        eCharacterType = info.who,
                        infoPopup = popups[c],
                        rootObj = marker,
                        xObj = mark,
                        startEffectSoundKey = "eff_bicycle_game3_point",
                        endEffectSoundKey = "",
                        narrSoundKey = "eff_bicycle_game3_popup",
                    });
                }
            }
        }
        record.eventPoints = markers.ToArray();
        record.popupInfos = points.ToArray();
        return record;
    }

    /// <summary>The info popups, one per kind of point: a window with the danger's word and Halvo looking back.</summary>
    static Dictionary<char, InfoPopup> BuildInfoPopups(World w, Transform t, SoundController sound)
    {
        var popups = new Dictionary<char, InfoPopup>();
        foreach (var (digit, _, narr) in MapPoints)
        {
            var go = new GameObject(w, "InfoPopup" + digit, t);
            go.SetActive(false);
            ContentArt.Rect(w, "Dim", go.Transform, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0, 0, 0, 0.35f), order: 80).AddComponent<DimHidesWordsBelow>();
            ContentArt.Rect(w, "Window", go.Transform, new Vector2(0, -0.2f), new Vector2(8f, 4.6f), Color.White, order: 81);
            // Centred a little left of the drawing: the longest line reached the window's right edge.
            ContentArt.Label(w, go.Transform, ContentArt.Word(narr), new Vector2(0.9f, 0.6f), 83, 26f);
            // What the point warns of, drawn, for a child who cannot read the line above it.
            BicyclePictures.Warning(w, digit, go.Transform, new Vector2(1.2f, -1.2f), new Vector2(2.9f, 1.8f), 83);
            ContentArt.Label(w, go.Transform, ContentArt.Word("bicycle_lbl_info"), new Vector2(0, 1.7f), 83, 34f, ContentArt.Hint);
            var who = ParkArt.Halvo(w, go.Transform, new Vector2(-2.8f, -2f), sound, order: 84);
            who.GameObject.AddComponent<Bicycle3_1_PopupCharacter>().skleAni = who.GameObject.GetComponent<SkeletonAnimation>();
            ParkArt.SceneTween(who.GameObject, "popupCharacter", TweenAnimationType.LocalMove, new Vector3(0, 0.15f, 0), 0.5f, -1, LoopType.Yoyo, autoPlay: true, relative: true);
            var popup = go.AddComponent<InfoPopup>();
            popup.narrationKey = narr;
            popup.soundController = sound;
            popups[digit] = popup;
        }
        return popups;
    }
}
