using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Ext = Norva.Extensions.Extensions;

namespace Norva;

public static partial class NorvaExtensionMethod
{
    /// <summary>The identifier carried by the tagged fades of an object: its instance id.</summary>
    static object Tag(GameObject obj) => obj.InstanceId;

    /// <summary>
    /// Stops the tagged fades of <paramref name="obj"/> (those of the end-callback form), then fades every sprite,
    /// image, text, world text, skeleton and line renderer under it, inactive ones included, to <paramref name="alpha"/> over
    /// <paramref name="fadeTime"/> (0: at once, inside the call). These fades carry no tag.
    /// </summary>
    public static void FadeChildren(this GameObject obj, float alpha, float fadeTime = 0f) =>
        FadeAll(obj, alpha, fadeTime, ignoreLayer: null);

    /// <summary>
    /// Stops the tagged fades of <paramref name="obj"/> without completing them, then starts one tagged tween per
    /// sprite, image, text, world text, skeleton and line renderer under it (inactive ones included).
    /// <paramref name="endCallback"/> runs once, when the first of them completes (with a fade time of 0: at the
    /// next tween update, not inside the call); never when nothing is under the object or the fades are stopped.
    /// </summary>
    public static void FadeChildren(this GameObject obj, float alpha, float fadeTime, Action? endCallback)
    {
        var tweens = obj.World.Tweens();
        tweens.Kill(obj.InstanceId);
        var tag = Tag(obj);
        var called = false;
        void Done()
        {
            if (called) return;
            called = true;
            endCallback?.Invoke();
        }
        foreach (var r in obj.GetComponentsInChildren<SpriteRenderer>(true)) r.FadeTo(alpha, fadeTime).SetId(tag).OnComplete(Done);
        foreach (var i in obj.GetComponentsInChildren<Image>(true)) i.FadeTo(alpha, fadeTime).SetId(tag).OnComplete(Done);
        foreach (var t in obj.GetComponentsInChildren<Text>(true)) t.FadeTo(alpha, fadeTime).SetId(tag).OnComplete(Done);
        foreach (var w in obj.GetComponentsInChildren<TextRenderer>(true)) w.FadeTo(alpha, fadeTime).SetId(tag).OnComplete(Done);
        foreach (var s in obj.GetComponentsInChildren<SkeletonAnimation>(true)) s.FadeTo(alpha, fadeTime).SetId(tag).OnComplete(Done);
        foreach (var l in obj.GetComponentsInChildren<LineRenderer>(true))
        {
            var line = l;
            var end = new ColorPair(line.StartColor, line.EndColor).WithAlpha(alpha);
            tweens.To(() => new ColorPair(line.StartColor, line.EndColor), p => { line.StartColor = p.Start; line.EndColor = p.End; }, end, fadeTime)
                .SetTarget(line).SetId(tag).OnComplete(Done);
        }
    }

    /// <summary>As the first <see cref="FadeChildren(GameObject, float, float)"/>, skipping every renderer whose own
    /// object lies on the layer <paramref name="ignoreLayerName"/> (a name no object uses skips nothing).</summary>
    public static void FadeChildrenWithIgnoreLayer(this GameObject obj, float alpha, float fadeTime, string ignoreLayerName) =>
        FadeAll(obj, alpha, fadeTime, ignoreLayerName);

    // One walk of the tree into a list kept for the next call (taken while in use, should a fade fade again).
    [ThreadStatic] static List<Component>? s_fadeScratch;

    static void FadeAll(GameObject obj, float alpha, float fadeTime, string? ignoreLayer)
    {
        obj.World.Tweens().Kill(obj.InstanceId);
        var all = s_fadeScratch ?? new List<Component>();
        s_fadeScratch = null;
        obj.GetComponentsInChildren(true, all);
        try
        {
            // Kind by kind, in the order the fades were always started.
            foreach (var c in all) if (c is SpriteRenderer r && !Skip(r)) Ext.Fade(r, alpha, fadeTime);
            foreach (var c in all) if (c is Image i && !Skip(i)) Ext.Fade(i, alpha, fadeTime);
            foreach (var c in all) if (c is Text t && !Skip(t)) Ext.Fade(t, alpha, fadeTime);
            foreach (var c in all) if (c is TextRenderer w && !Skip(w)) Ext.Fade(w, alpha, fadeTime);
            foreach (var c in all) if (c is SkeletonAnimation s && !Skip(s)) Ext.Fade(s, alpha, fadeTime);
            foreach (var c in all) if (c is LineRenderer l && !Skip(l)) Ext.Fade(l, alpha, fadeTime);
        }
        finally
        {
            all.Clear();
            s_fadeScratch = all;
        }

        bool Skip(Component c) => ignoreLayer != null && c.GameObject.Layer == ignoreLayer;
    }

    /// <summary>Stops, without completing, every tween tagged with the object.</summary>
    public static void Kill(this GameObject obj) => obj.World.Tweens().Kill(obj.InstanceId);

    /// <summary>Sets the skeleton's tint to <paramref name="color"/>, alpha included.</summary>
    public static void SetColor(this SkeletonAnimation obj, Color color) => obj.Color = color;

    /// <summary>Pop-in: local scale (0.7, 0.7, 1), then a 0.3 s out-back tween to (1, 1, 1).</summary>
    public static Tween ScaleAnimation(this Transform obj)
    {
        obj.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        return obj.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Typewriter: after <paramref name="delay"/> seconds the text becomes <paramref name="contents"/> a character
    /// at a time over <paramref name="duration"/> seconds, rich-text tags kept whole; then
    /// <paramref name="endCallback"/> runs. Stop it by killing the tweens of <paramref name="id"/>.
    /// </summary>
    public static Tween ShowNarrText(this Text text, string contents, float duration, Action? endCallback = null, string id = "", float delay = 0f) =>
        text.TypeText(contents, duration, richText: true).SetDelay(delay).SetId(id).OnComplete(endCallback);
}
