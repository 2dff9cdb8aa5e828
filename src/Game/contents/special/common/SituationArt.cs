using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Common;

/// <summary>
/// Placeholder art shared by the special topics until the real pictures are dropped in: the shared shapes of
/// <see cref="ContentArt"/> in the special topics' colours, and their own characters, puppets, screens and
/// still images. Positions are world units unless said otherwise.
/// </summary>
public static class SituationArt
{
    public static readonly Color Water = new(0.45f, 0.75f, 1f, 0.9f);
    public static readonly Color Foam = new(0.97f, 0.98f, 1f, 0.95f);

    /// <summary>
    /// Makes <paramref name="head"/> (a drawn faucet or shower head under <paramref name="t"/>) a <see cref="Faucet"/>
    /// the child turns by dragging: touch target 1.8 × 1.4, no carrying off, water passing through it; balls of
    /// light water launched at <paramref name="power"/> from spawn points at <paramref name="spawnXs"/> across the
    /// head, <paramref name="spawnY"/> below it, into a "Water" root under <paramref name="t"/>.
    /// </summary>
    public static Faucet Faucet(World w, Transform t, GameObject head, float power, float[] spawnXs, float spawnY)
    {
        var input = ContentArt.Touch(head, new Vector2(1.8f, 1.4f), drag: true);
        // Turned by the drag, never carried off by it; water passes through it.
        input.allowXAxis = input.allowYAxis = false;
        input.boundraryScreen = false;
        input.TouchCollider!.IsTrigger = true;
        var faucet = head.AddComponent<Faucet>();
        faucet.power = power;
        faucet.norvaObject = head.AddComponent<NorvaObject>();
        foreach (var x in spawnXs)
        {
            var spawn = new GameObject(w, "Spawn", head.Transform);
            spawn.Transform.LocalPosition = new Vector3(x, spawnY, 0f);
            faucet.genPositionList.Add(spawn);
        }
        faucet.waterRoot = new GameObject(w, "Water", t);
        var template = ContentArt.Disc(w, "WaterBall", t, Vector2.Zero, 0.18f, Water, order: 55);
        template.SetActive(false);
        var body = template.AddComponent<Rigidbody2D>();
        body.GravityScale = 0.3f;
        template.AddComponent<CircleCollider2D>().Radius = 0.09f;
        template.AddComponent<WaterCollision>();
        faucet.waterTemplate = template;
        return faucet;
    }

    /// <summary>A tool of a washing game: an object at <paramref name="at"/> with its two still images (<see cref="StillImages"/>),
    /// boxes of <paramref name="size"/> in <paramref name="off"/> and <paramref name="on"/>, both labelled with the word <paramref name="word"/>.</summary>
    public static NorvaObject Tool(World w, string name, Transform t, Vector2 at, Vector2 size, Color off, Color on, string word)
    {
        var go = new GameObject(w, name, t);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var n = go.AddComponent<NorvaObject>();
        if (!WashPictures.Has(word))
        {
            StillImages(w, n, size, off, on, ContentArt.Word(word), ContentArt.Word(word), order: 70);
            return n;
        }
        foreach (var key in new[] { "off", "on" })
        {
            var img = WashPictures.Add(w, go.Transform, key, word, off, size, 70);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "off");
        }
        go.AddComponent<StillImageController>();
        n.useImage = true;
        return n;
    }

    /// <summary>A title board over a cut scene's backdrop.</summary>
    public static void Title(World w, Transform t, string wordKey, Color board)
    {
        ContentArt.Rect(w, "Backdrop", t, new Vector2(0, -2.6f), new Vector2(12.8f, 2.2f), board, order: -20);
        ContentArt.Label(w, t, ContentArt.Word(wordKey), new Vector2(0, 2.5f), 45, 44f);
    }

    /// <summary>A character from its skeleton (<paramref name="skeleton"/> when it differs from the name), tagged
    /// with its name, with a touch target round the body.</summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = true, bool drag = false, string? skeleton = null)
    {
        var n = ContentArt.Character(world, name, parent, feet, sound, order, drag);
        n.GameObject.Tag = name;
        if (skeleton != null) n.GameObject.GetComponent<SkeletonAnimation>()!.SkeletonDataName = skeleton;
        if (!touch && n.UserInput is { } input) input.useClick = false;
        return n;
    }

    /// <summary>A skeleton-drawn prop (virus, hands, air conditioner) with an animated object and no touch target.</summary>
    public static NorvaObject Puppet(World world, string name, Transform parent, Vector2 at, string skeleton, string animation = "idle",
        int order = 20, string? skin = null)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SkeletonDataName = skeleton;
        if (skin != null) anim.InitialSkinName = skin;
        anim.AnimationName = animation;
        anim.SortingOrder = order;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        return n;
    }

    /// <summary>An invisible full-screen touch target (its box also bounds where a held tool can go).</summary>
    public static UserInput Screen(World world, string name, Transform parent, Vector2 size, Vector2 at = default)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var input = ContentArt.Touch(go, size, drag: true);
        // It never moves under the finger (only its drag events are used), and water passes through it.
        input.allowXAxis = input.allowYAxis = false;
        input.boundraryScreen = false;
        input.TouchCollider!.IsTrigger = true;
        return input;
    }

    /// <summary>Two still images under a prop, "off" and "on", switched by its <see cref="StillImageController"/>.</summary>
    public static void StillImages(World world, NorvaObject prop, Vector2 size, Color off, Color on, string? offWord = null, string? onWord = null, int order = 30)
    {
        var images = new[] { ("off", off, offWord), ("on", on, onWord) };
        foreach (var (key, color, word) in images)
        {
            var img = ContentArt.Rect(world, key, prop.Transform, Vector2.Zero, size, color, word, order, 22f);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "off");
        }
        prop.GameObject.AddComponent<StillImageController>();
        prop.useImage = true;
    }

    /// <summary>
    /// A soap bubble of about <paramref name="size"/> units across, with two looks (one picked when it starts) and a
    /// trigger of <paramref name="radius"/> that the water balls pop.
    /// </summary>
    public static SoapBubble Bubble(World world, string name, Transform parent, float size, float radius)
    {
        var go = new GameObject(world, name, parent) { Tag = WaterCollision.EFFECTS_TAG };
        var selector = go.AddComponent<RandomObjectSelector>();
        var k0 = size / 1.3f;
        for (var k = 0; k < 2; k++)
        {
            var look = new GameObject(world, "Look" + k, go.Transform);
            ContentArt.Disc(world, "Foam", look.Transform, Vector2.Zero, size, Foam, order: 40);
            ContentArt.Disc(world, "Foam", look.Transform, new Vector2(-0.45f + k * 0.9f, 0.4f) * k0, 0.6f * k0, Foam, order: 40);
            ContentArt.Disc(world, "Shine", look.Transform, new Vector2(-0.3f, 0.25f) * k0, 0.25f * k0, new Color(0.8f, 0.95f, 1f), order: 41);
            selector.targetList.Add(look);
        }
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        var bubble = go.AddComponent<SoapBubble>();
        bubble.collisionCollider = collider;
        bubble.randomSelector = selector;
        return bubble;
    }
}
