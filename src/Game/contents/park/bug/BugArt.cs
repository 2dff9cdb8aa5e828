using Engine.Skeletal;
using Engine.Tweening;
using Norva;
using Game.Framework;

namespace Game.Contents.Park.Bug;

/// <summary>
/// Placeholder pictures of the insect topic on top of the shared park art: a lawn with flowers and insects that
/// read as a bee, an ant and a mosquito, each labelled. Positions are world units.
/// </summary>
public static class BugArt
{
    /// <summary>A park lawn with a few insects buzzing over the flowers.</summary>
    public static void Lawn(World w, Transform t)
    {
        ParkArt.Park(w, t);
        var flowers = new[] { new Vector2(-4.8f, -2.4f), new Vector2(3.4f, -3.0f), new Vector2(5.4f, -2.5f) };
        foreach (var at in flowers)
        {
            ContentArt.Rect(w, "Stem", t, at + new Vector2(0, -0.4f), new Vector2(0.12f, 0.8f), new Color(0.3f, 0.6f, 0.3f), order: -30);
            ContentArt.Disc(w, "Bloom", t, at, 0.7f, new Color(0.95f, 0.55f, 0.7f), order: -29);
        }
        var bugs = new[] { ("Bee", new Vector2(-3.6f, -1.5f), new Color(0.98f, 0.8f, 0.2f)), ("Ant", new Vector2(-3.3f, -2.9f), new Color(0.35f, 0.2f, 0.15f)),
            ("Mosquito", new Vector2(3.8f, -1.2f), new Color(0.35f, 0.35f, 0.4f)) };
        foreach (var (name, at, color) in bugs)
        {
            var bug = Insect(w, t, name, at, color);
            ContentArt.Label(w, bug.Transform, ContentArt.Word("bug_lbl_" + name.ToLowerInvariant()), new Vector2(0, -0.45f), 6, 20f);
            ParkArt.SceneTween(bug, "bugBuzz", TweenAnimationType.LocalMove, new Vector3(0.3f, 0.25f, 0), 0.6f, -1, LoopType.Yoyo, autoPlay: true, relative: true);
        }
    }

    /// <summary>A small insect, drawn: a striped bee, a three-part ant or a thin mosquito.</summary>
    public static GameObject Insect(World w, Transform t, string name, Vector2 at, Color color) => BugPictures.Insect(w, name, t, at, color, 5);

    /// <summary>Plays <paramref name="first"/> (then <paramref name="then"/>) on an object drawn by a skeleton; a
    /// placeholder drawn by plain shapes has no animations to play and is left as it is.</summary>
    public static TrackEntry? Animate(NorvaObject? n, string first, string? then = null, bool loop = true)
    {
        if (n == null || n.Anim == null) return null;
        return then == null ? n.PlayAnimation(first, 0, loop) : n.PlayAnimation(first, then).first;
    }

    /// <summary>Stops the animations of an object drawn by a skeleton.</summary>
    public static void StopAnimation(NorvaObject? n)
    {
        if (n?.Anim != null) n.StopAnimation();
    }

    /// <summary>Empties a piece's subtitle line.</summary>
    public static void Hush(Engine.UI.Text? text)
    {
        if (text.IsAlive()) text!.Value = "";
    }
}
