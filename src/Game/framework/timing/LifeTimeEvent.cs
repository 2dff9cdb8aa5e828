namespace Game.Framework.Timing;

/// <summary>Runs the listeners of <see cref="startEvent"/> once, when the object starts.</summary>
public class LifeTimeEvent : Behaviour
{
    public SceneEvent startEvent = new();

    protected override void Start() => startEvent.Invoke();
}
