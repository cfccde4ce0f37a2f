using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;

namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// Ends a game booted in this process: its scene, its boot object and the networking object go,
/// so their singletons (the game controller and its data service) do not outlive the test and
/// stand in for the next test's own boot.
/// </summary>
public static class BootedGame
{
    public static void Destroy()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects
            .Append(LoadingService.Instance?.GameObject).Append((LoadingService.Overlay as Component)?.GameObject)
            .Append(GameObject.Find(NetComponents.ObjectName)))
        {
            if (root.IsAlive())
            {
                GameObject.DestroyImmediate(root);
            }
        }
    }
}
