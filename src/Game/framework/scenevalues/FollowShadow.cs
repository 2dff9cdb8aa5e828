namespace Game.Framework.SceneValues;

/// <summary>Scene values of a shadow under its owner; nothing reads them at run time.</summary>
public class FollowShadow : Behaviour
{
    public GameObject? owner;
    public float nearDistance;
    public float farDistance;
}
