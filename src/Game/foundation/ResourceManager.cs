namespace Norva;

/// <summary>Loads assets from the resource folder by path.</summary>
public sealed class ResourceManager : PersistentSingleton<ResourceManager>
{
    public T? LoadResourceInPathOrNull<T>(string _resourcePath) where T : class => World.Resources.Load<T>(_resourcePath);

    public T[] LoadAllResourceInFolderOrNull<T>(string _resourceFolderPath) where T : class =>
        World.Resources.LoadAll<T>(_resourceFolderPath);
}
