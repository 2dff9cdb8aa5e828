namespace Engine.Scenes;

/// <summary>
/// A scene written as code: <see cref="Build"/> creates its objects and sets their fields. Creation and enable
/// hooks run after Build returns, in hierarchy order.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }
    public abstract void Build(Scene scene);
}

/// <summary>A scene definition from a name and a build delegate.</summary>
public sealed class DelegateSceneDefinition(string name, Action<Scene> build) : SceneDefinition
{
    public override string Name { get; } = name;
    public override void Build(Scene scene) => build(scene);
}
