using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Skeletal;

/// <summary>
/// A posable copy of a <see cref="SkeletonData"/>: bones with a base pose that code may change (bone scale),
/// slots with attachments and colours, the active skin and a tint. Animations add to the base pose each frame
/// (<see cref="AnimationState.Apply"/>); <see cref="UpdateWorldTransform"/> then computes bone matrices in
/// skeleton space (units, y up, origin at the skeleton's feet). Bad names log an error and change nothing.
/// </summary>
public sealed class Skeleton : ICloneRemappable
{
    readonly Log? _log;

    public Skeleton(SkeletonData data, Log? log = null)
    {
        Data = data;
        _log = log;
        Bones = new Bone[data.Bones.Count];
        for (var i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(bd, bd.Parent >= 0 && bd.Parent < i ? Bones[bd.Parent] : null);
        }
        Slots = new Slot[data.Slots.Count];
        for (var i = 0; i < Slots.Length; i++)
        {
            var sd = data.Slots[i];
            Slots[i] = new Slot(this, sd, Bones.Length == 0 ? null : Bones[Math.Clamp(sd.Bone, 0, Bones.Length - 1)]);
        }
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }
    /// <summary>Slots in draw order (back to front).</summary>
    public Slot[] Slots { get; }
    public SkinData? Skin { get; private set; }

    /// <summary>Tint of the whole skeleton; its alpha is what fades act on.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? RootBone => Bones.Length > 0 ? Bones[0] : null;

    public Bone? FindBone(string name) => Array.Find(Bones, b => b.Data.Name == name);

    /// <summary>The slot of exactly that name, or null.</summary>
    public Slot? FindSlot(string name) => Array.Find(Slots, s => s.Data.Name == name);

    /// <summary>The first slot (draw order) whose name contains <paramref name="part"/>, or null.</summary>
    public Slot? FindSlotContaining(string part) =>
        string.IsNullOrEmpty(part) ? null : Array.Find(Slots, s => s.Data.Name.Contains(part, StringComparison.Ordinal));

    /// <summary>Bones and slots back to the set-up pose (the skin stays).</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones) b.SetToSetupPose();
    }

    /// <summary>Slot colours and attachments back to the set-up values, attachments looked up in the active skin.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in Slots)
        {
            s.Color = s.Data.Color;
            s.SetAttachmentQuiet(s.Data.Attachment);
        }
    }

    /// <summary>
    /// Makes a skin active; every slot shows the attachment of the same name from it (or from the default skin).
    /// Null or "" selects the default skin. An unknown name logs an error and keeps the current skin.
    /// </summary>
    public bool SetSkin(string? name)
    {
        SkinData? skin = null;
        if (!string.IsNullOrEmpty(name) && name != "default")
        {
            skin = Data.FindSkin(name);
            if (skin == null)
            {
                _log?.Error($"Skeleton '{Data.Name}' has no skin '{name}'");
                return false;
            }
        }
        Skin = skin;
        foreach (var s in Slots) s.SetAttachmentQuiet(s.AttachmentName);
        return true;
    }

    /// <summary>An attachment by name in the active skin, then the default skin; null when neither has it.</summary>
    public IAttachment? GetAttachment(string name) => Skin?.Find(name) ?? Data.DefaultSkin.Find(name);

    /// <summary>
    /// Puts an attachment into a slot by names; a null or empty attachment name empties the slot. An unknown slot
    /// or attachment logs an error and changes nothing.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null)
        {
            _log?.Error($"Skeleton '{Data.Name}' has no slot '{slotName}'");
            return false;
        }
        if (string.IsNullOrEmpty(attachmentName)) { slot.SetAttachmentQuiet(null); return true; }
        if (GetAttachment(attachmentName) == null)
        {
            _log?.Error($"Skeleton '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}'");
            return false;
        }
        slot.SetAttachmentQuiet(attachmentName);
        return true;
    }

    /// <summary>Computes every bone's matrix from the applied pose, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in Bones) b.UpdateWorld();
    }

    /// <summary>
    /// The box around every visible attachment in the current pose, in skeleton space; an empty rectangle at the
    /// origin when nothing is shown.
    /// </summary>
    public Rect GetBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in Slots)
        {
            if (s.Attachment == null || s.Bone == null || s.Color.A <= 0f) continue;
            s.Attachment.Encapsulate(s.Bone.WorldMatrix, ref min, ref max);
        }
        return min.X > max.X ? new Rect(0, 0, 0, 0) : Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>A copy with the same data, skin, pose, attachments and colours.</summary>
    public Skeleton Clone()
    {
        var copy = new Skeleton(Data, _log) { Color = Color, Skin = Skin };
        for (var i = 0; i < Bones.Length; i++) copy.Bones[i].CopyFrom(Bones[i]);
        for (var i = 0; i < Slots.Length; i++)
        {
            copy.Slots[i].Color = Slots[i].Color;
            copy.Slots[i].SetAttachmentQuiet(Slots[i].AttachmentName);
        }
        copy.UpdateWorldTransform();
        return copy;
    }

    object ICloneRemappable.CloneRemapped(Func<object?, object?> remap) => Clone();
}

/// <summary>
/// A bone of a <see cref="Skeleton"/>. <see cref="X"/> .. <see cref="ScaleY"/> are the base pose (set-up values
/// until code changes them); the applied values are the base plus what the animations add this frame.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent) { Data = data; Parent = parent; }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public float AppliedX { get; internal set; }
    public float AppliedY { get; internal set; }
    public float AppliedRotation { get; internal set; }
    public float AppliedScaleX { get; internal set; } = 1f;
    public float AppliedScaleY { get; internal set; } = 1f;

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>Origin of the bone in skeleton space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
        ResetApplied();
    }

    internal void ResetApplied()
    {
        AppliedX = X; AppliedY = Y; AppliedRotation = Rotation; AppliedScaleX = ScaleX; AppliedScaleY = ScaleY;
    }

    internal void CopyFrom(Bone o)
    {
        X = o.X; Y = o.Y; Rotation = o.Rotation; ScaleX = o.ScaleX; ScaleY = o.ScaleY;
        AppliedX = o.AppliedX; AppliedY = o.AppliedY; AppliedRotation = o.AppliedRotation;
        AppliedScaleX = o.AppliedScaleX; AppliedScaleY = o.AppliedScaleY;
    }

    internal void UpdateWorld()
    {
        var local = Matrix3x2.CreateScale(AppliedScaleX, AppliedScaleY)
                  * Matrix3x2.CreateRotation(AppliedRotation * MathF.PI / 180f)
                  * Matrix3x2.CreateTranslation(AppliedX, AppliedY);
        WorldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
    }

    public override string ToString() => Name;
}

/// <summary>A slot of a <see cref="Skeleton"/>: its current attachment and colour (the alpha hides it).</summary>
public sealed class Slot
{
    readonly Skeleton _skeleton;

    internal Slot(Skeleton skeleton, SlotData data, Bone? bone) { _skeleton = skeleton; Data = data; Bone = bone; }

    public SlotData Data { get; }
    public Bone? Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment name the slot holds, even when the active skin lacks it (then nothing is drawn).</summary>
    public string? AttachmentName { get; private set; }
    public IAttachment? Attachment { get; private set; }

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    internal void SetAttachmentQuiet(string? name)
    {
        AttachmentName = string.IsNullOrEmpty(name) ? null : name;
        Attachment = AttachmentName == null ? null : _skeleton.GetAttachment(AttachmentName);
    }

    public override string ToString() => Name;
}
