using Engine.Core;
using Game.Framework.Kit;

namespace Desktop;

/// <summary>
/// --cleared: every game of each scene loaded is stored as cleared, so each shows SKIP as on a second visit.
/// Lets a play-tester walk a content game by game in the window without playing every one first.
/// </summary>
public static class ClearedPlay
{
    public static void Install(World world) => world.Scenes.SceneLoaded += _ =>
    {
        foreach (var piece in world.FindObjectsOfType<GameBase>(includeInactive: true))
        {
            piece.SaveClear();
            // The piece that is already awake chose its button before the flag was there.
            if (piece.GameObject.ActiveInHierarchy && piece.skipButton.IsAlive()) piece.skipButton!.GameObject.SetActive(true);
        }
    };
}
