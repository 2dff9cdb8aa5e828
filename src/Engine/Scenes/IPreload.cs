namespace Engine.Scenes;

/// <summary>
/// A component that gets ready while its scene loads, behind the loading cover, so that nothing is read, parsed
/// or made in the frames of play when it first shows. <see cref="Preload"/> runs once per scene load for every
/// such component of the loaded scenes, inactive ones too (kept objects again at each load): after the build's
/// hooks, before the scene-loaded handlers. It must be safe to call more than once.
/// </summary>
public interface IPreload
{
    void Preload();
}
