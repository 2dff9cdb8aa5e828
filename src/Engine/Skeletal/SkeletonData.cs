using Engine.Mathematics;

namespace Engine.Skeletal;

/// <summary>
/// The shared, read-only description of one skeleton: bones (parents listed before children), slots in draw
/// order, skins of attachments and animations. Loaded once per world by <see cref="SkeletonDataStore"/> and
/// shared by every <see cref="Skeleton"/> built from it.
/// </summary>
public sealed class SkeletonData
{
    internal readonly Dictionary<string, AnimationData> AnimationsByName = new(StringComparer.Ordinal);
    readonly Dictionary<string, SkinData> _skinsByName = new(StringComparer.Ordinal);

    public SkeletonData(string name) { Name = name; }

    public string Name { get; }
    public List<BoneData> Bones { get; } = new();
    public List<SlotData> Slots { get; } = new();
    public IReadOnlyCollection<SkinData> Skins => _skinsByName.Values;
    public IReadOnlyCollection<AnimationData> Animations => AnimationsByName.Values;

    /// <summary>The skin every lookup falls back to; always present.</summary>
    public SkinData DefaultSkin { get; private set; } = new("default");

    /// <summary>
    /// True for the stand-in made when no data file exists: it answers every animation name with a generic
    /// motion instead of an error, so a scene without its art still plays.
    /// </summary>
    public bool IsPlaceholder { get; init; }

    public BoneData? FindBone(string name) => Bones.Find(b => b.Name == name);
    public int FindBoneIndex(string name) => Bones.FindIndex(b => b.Name == name);
    public SlotData? FindSlot(string name) => Slots.Find(s => s.Name == name);
    public int FindSlotIndex(string name) => Slots.FindIndex(s => s.Name == name);
    public SkinData? FindSkin(string name) => _skinsByName.GetValueOrDefault(name);

    /// <summary>The animation of that name, or null (a placeholder makes one up).</summary>
    public AnimationData? FindAnimation(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (AnimationsByName.TryGetValue(name, out var a)) return a;
        if (!IsPlaceholder) return null;
        a = GenericPuppet.MakeAnimation(this, name);
        AnimationsByName[name] = a;
        return a;
    }

    public void AddSkin(SkinData skin)
    {
        _skinsByName[skin.Name] = skin;
        if (skin.Name == "default") DefaultSkin = skin;
    }

    public void AddAnimation(AnimationData animation) => AnimationsByName[animation.Name] = animation;

    public override string ToString() => Name;
}

/// <summary>A bone's set-up pose relative to its parent: position in units, rotation in degrees anticlockwise.</summary>
public sealed class BoneData
{
    public BoneData(string name, int parent = -1) { Name = name; Parent = parent; }

    public string Name { get; }
    /// <summary>Index of the parent in <see cref="SkeletonData.Bones"/>; -1 for the root.</summary>
    public int Parent { get; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
}

/// <summary>A slot: where on which bone an attachment is drawn, its set-up attachment and colour.</summary>
public sealed class SlotData
{
    public SlotData(string name, int bone) { Name = name; Bone = bone; }

    public string Name { get; }
    public int Bone { get; }
    /// <summary>Attachment shown in the set-up pose, or null for an empty slot.</summary>
    public string? Attachment { get; init; }
    public Color Color { get; init; } = Color.White;
}

/// <summary>A named set of attachments. Lookups go to the active skin first, then the default skin.</summary>
public sealed class SkinData
{
    readonly Dictionary<string, IAttachment> _attachments = new(StringComparer.Ordinal);

    public SkinData(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyDictionary<string, IAttachment> Attachments => _attachments;

    public void Add(IAttachment attachment) => _attachments[attachment.Name] = attachment;
    public IAttachment? Find(string name) => _attachments.GetValueOrDefault(name);
}
