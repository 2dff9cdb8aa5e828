/*
 * Switches paired off and on pictures by activating one and deactivating the other, addressed by
 * index or by name. The name overloads look up indexes and pass them to the index overloads, which
 * do the switching through Set. If asked to, Start first shuffles where the pairs stand; the
 * arrays keep their order, so an index still means the same icon afterwards.
 */
using Engine.Tweening;

namespace Game.App;

/// <summary>
/// A row of icons, each an off and an on picture at one place (entry i of <see cref="offIcons"/> and
/// <see cref="onIcons"/>); switching one on may pulse it.
/// </summary>
public sealed class OnOffPanel : Behaviour
{
    public const float SCALE_ANIM_FACTOR = 1.1f;
    public const float SCALE_ANIM_DURATION = 0.2f;

    [Serializable]
    public sealed class SpriteTag
    {
        public string name = "";
        public GameObject? obj;
    }

    public bool useOnAnim = true;
    public bool useSuffle;
    public SpriteTag[] offIcons = Array.Empty<SpriteTag>();
    public SpriteTag[] onIcons = Array.Empty<SpriteTag>();

    protected override void Start()
    {
        if (!useSuffle) return;
        var n = onIcons.Length;
        for (var i = 0; i < n; i++)
        {
            var a = Random.Range(0, n);
            // The same partner is used for both arrays, so an off picture travels with its on
            // picture. This relies on equal lengths and live objects in both.
            Swap(onIcons, i, a);
            Swap(offIcons, i, a);
        }
    }

    static void Swap(SpriteTag[] icons, int i, int a)
    {
        // Exchanges world positions, not array entries. A missing entry or object leaves both
        // where they are.
        if (i >= icons.Length || a >= icons.Length) return;
        var x = icons[i].obj;
        var y = icons[a].obj;
        if (!x.IsAlive() || !y.IsAlive()) return;
        var p = x!.Transform.Position;
        x.Transform.Position = y!.Transform.Position;
        y.Transform.Position = p;
    }

    public int GetIconCount() => onIcons.Length;

    /// <summary>
    /// An index outside onIcons is ignored. The pulse comes last, once the on picture is active.
    /// </summary>
    public void IconOn(int index)
    {
        if (index < 0 || index >= onIcons.Length) return;
        Set(onIcons, index, true);
        Set(offIcons, index, false);
        if (useOnAnim && onIcons[index].obj.IsAlive()) ScaleAnim(onIcons[index].obj!);
    }

    /// <summary>
    /// Switches each entry whose name matches, so duplicates go on together and an unknown name
    /// does nothing.
    /// </summary>
    public void IconOn(string name)
    {
        for (var i = 0; i < onIcons.Length; i++)
            if (onIcons[i].name == name) IconOn(i);
    }

    public void IconOff(int index)
    {
        if (index < 0 || index >= onIcons.Length) return;
        Set(offIcons, index, true);
        Set(onIcons, index, false);
    }

    /// <summary>
    /// Searches the names in offIcons, whereas IconOn searches onIcons, so a pair needs its name in
    /// both arrays.
    /// </summary>
    public void IconOff(string name)
    {
        for (var i = 0; i < offIcons.Length; i++)
            if (offIcons[i].name == name) IconOff(i);
    }

    /// <summary>Pulses the object to 1.1 times its scale and back, 0.2 s each way.</summary>
    public void ScaleAnim(GameObject obj)
    {
        var t = obj.Transform;
        // Read before the first tween changes it, as the second tween returns to this value.
        var scale = t.LocalScale;
        var seq = World.Tweens().Sequence();
        seq.Append(t.ScaleTo(scale * SCALE_ANIM_FACTOR, SCALE_ANIM_DURATION));
        seq.Append(t.ScaleTo(scale, SCALE_ANIM_DURATION));
    }

    /// <summary>
    /// Tolerates an array shorter than the index and a missing object. Negative indexes are turned
    /// away by the callers.
    /// </summary>
    static void Set(SpriteTag[] icons, int index, bool active)
    {
        if (index < icons.Length && icons[index].obj.IsAlive()) icons[index].obj!.SetActive(active);
    }
}
