namespace Game.Framework.Motion;

/// <summary>A pose: world position, rotation and local scale.</summary>
[Serializable]
public sealed class TransformData
{
    public Vector3 position = Vector3.Zero;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
}
