using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// Placeholder art of the kitchen until the real pictures are dropped in: the kitchen's colours and the soup
/// eaters' skeletons; the flat shapes, characters, props and the pieces' interface are the contents' shared art
/// (<see cref="ContentArt"/>). Positions are world units.
/// </summary>
public static class KitchenArt
{
    public static readonly Color Wall = new(0.93f, 0.95f, 0.9f);
    public static readonly Color Tile = new(0.82f, 0.88f, 0.86f);
    public static readonly Color Floor = new(0.78f, 0.7f, 0.6f);
    public static readonly Color Counter = new(0.55f, 0.62f, 0.7f);
    public static readonly Color Steel = new(0.7f, 0.72f, 0.76f);
    public static readonly Color Soup = new(0.95f, 0.6f, 0.2f);
    public static readonly Color Fire = new(1f, 0.45f, 0.1f);

    /// <summary>The animations the soup eaters play beyond a character's usual set, and the usual one standing in
    /// for each until the real art carries it.</summary>
    static readonly (string name, string from, bool loop)[] EaterAnimations =
    {
        ("bigsad", "cry", true), ("blow", "talk", false), ("hungry", "sad", true), ("eat", "joy", false),
    };

    /// <summary>
    /// The skeleton name an eater of the soup game uses: the character's own when it has every eating animation
    /// (real art, or the generic puppet, which answers any name), else "Kitchen_&lt;name&gt;", registered once per
    /// world: the character's data plus the missing animations made from stand-ins.
    /// </summary>
    public static string EaterSkeleton(World world, string character)
    {
        var store = SkeletonDataStore.Of(world);
        var data = store.Get(character);
        if (data.IsPlaceholder || EaterAnimations.All(a => data.FindAnimation(a.name) != null)) return character;
        var name = "Kitchen_" + character;
        if (store.Exists(name)) return name;
        var copy = new SkeletonData(name);
        copy.Bones.AddRange(data.Bones);
        copy.Slots.AddRange(data.Slots);
        foreach (var skin in data.Skins) copy.AddSkin(skin);
        foreach (var animation in data.Animations) copy.AddAnimation(animation);
        foreach (var (animName, from, loop) in EaterAnimations)
        {
            if (data.FindAnimation(animName) != null) continue;
            var source = data.FindAnimation(from) ?? data.FindAnimation("idle");
            var made = new AnimationData(animName, source?.Duration ?? 1f, loop);
            if (source != null)
            {
                made.BoneTimelines.AddRange(source.BoneTimelines);
                made.AttachmentTimelines.AddRange(source.AttachmentTimelines);
            }
            copy.AddAnimation(made);
        }
        store.Register(copy);
        return name;
    }
}
