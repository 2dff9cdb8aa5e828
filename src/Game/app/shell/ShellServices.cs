namespace Game.App;

// Stand-ins for services of branches that have not landed yet; each member becomes the real call when it does.
internal static class ShellServices
{
    public static bool IsSceneLoading() => false;
}
