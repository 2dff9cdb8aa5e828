using Engine.Skeletal;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Summer;

/// <summary>The summer topic's own placeholder colours and shapes: the hot sky and ground, the tree and its shade,
/// Velka in her summer skeleton, the maze floor, and two-look buttons.</summary>
public static class SummerArt
{
    public static readonly Color Sky = new(1f, 0.9f, 0.65f);
    public static readonly Color Sand = new(0.95f, 0.82f, 0.5f);
    public static readonly Color Hedge = new(0.45f, 0.68f, 0.4f);
    public static readonly Color Floor = new(0.98f, 0.93f, 0.78f);
    public static readonly Color Leaves = new(0.3f, 0.62f, 0.32f);
    public static readonly Color Trunk = new(0.55f, 0.38f, 0.22f);
    public static readonly Color Shade = new(0.2f, 0.35f, 0.25f, 0.35f);
    public static readonly Color Card = new(1f, 0.98f, 0.94f);

    /// <summary>The skeleton of Velka with her summer clothes, patches and hot face.</summary>
    public const string VELKA_SKELETON = "SummerVelka";

    /// <summary>Sand under a hot sky.</summary>
    public static void Ground(World w, Transform t) =>
        ContentArt.Rect(w, "Ground", t, new Vector2(0, -2.9f), new Vector2(12.8f, 1.8f), Sand, order: -20);

    public static NorvaObject Velka(World w, Transform t, Vector2 feet, SoundController sound, float scale = 1f, int order = 20)
    {
        var v = SituationArt.Character(w, "Velka", t, feet, sound, order, touch: false, skeleton: VELKA_SKELETON);
        v.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return v;
    }

    /// <summary>A leafy tree standing on <paramref name="foot"/>, drawn in the pictures' outlined style, its word
    /// small on the crown; returns the tree (what pulses).</summary>
    public static GameObject Tree(World w, Transform t, Vector2 foot, float size = 1f, int order = 5)
    {
        var tree = new GameObject(w, "Tree", t);
        tree.Transform.LocalPosition = new Vector3(foot, 0f);
        tree.Transform.LocalScale = new Vector3(size, size, 1f);
        SummerPictures.Tree(w, tree.Transform, MathF.Max(size, 1f), order);
        ContentArt.Label(w, tree.Transform, ContentArt.Word("summer_lbl_tree"), new Vector2(0, 1.9f), order + 1, 22f, ContentArt.InkOn(Leaves));
        return tree;
    }

    /// <summary>A button with two still images, "normal" and "pressed", with the word of <paramref name="word"/>;
    /// with <paramref name="arrowUp"/>, drawn as a big arrow pointing up (true) or down.</summary>
    public static NorvaObject Button(World w, string name, Transform t, Vector2 at, string word, Color color, bool? arrowUp = null)
    {
        var go = new GameObject(w, name, t);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var n = go.AddComponent<NorvaObject>();
        var size = new Vector2(1.3f, 1.0f);
        foreach (var (key, tint) in new[] { ("normal", color), ("pressed", color * new Color(0.7f, 0.7f, 0.7f, 1f)) })
        {
            var img = arrowUp is { } up
                ? SummerPictures.ArrowButton(w, go.Transform, key, up, color, size, word, 40)
                : ContentArt.Rect(w, key, go.Transform, Vector2.Zero, size, tint, ContentArt.Word(word), 40, 30f);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "normal");
        }
        go.AddComponent<StillImageController>();
        n.useImage = true;
        ContentArt.Touch(go, size + new Vector2(0.2f, 0.2f));
        return n;
    }

    /// <summary>The air conditioner with its reading shown as degrees.</summary>
    public static NorvaObject Aircon(World w, Transform t, Vector2 at, int order = 20)
    {
        var ac = SituationArt.Puppet(w, "AirConditioner", t, at, "SummerAircon", order: order);
        ac.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        ContentArt.Label(w, ac.Transform, ContentArt.Word("summer_lbl_aircon"), new Vector2(-0.5f, 0.22f), order + 2, 14f);
        var digits = ContentArt.Label(w, ac.Transform, "", new Vector2(0, -0.05f), order + 2, 26f, ContentArt.Ink);
        var display = ac.GameObject.AddComponent<AirconDisplay>();
        display.aircon = ac.GameObject.GetComponent<SkeletonAnimation>();
        display.text = digits;
        return ac;
    }
}
