namespace Game.Framework.SceneValues;

/// <summary>Scene values of a collider's picking order; nothing reads them at run time.</summary>
public class CustomColliderOrder : Behaviour
{
    public int layer;
    public int order;
}
