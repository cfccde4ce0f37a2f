using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Net.Hooks;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// Shows the active scene's connection-lost panel, the hidden child "Pnl_DiscardConnection" of its
/// "Canvas", when a message goes out while the room connection is down. A scene without either shows
/// nothing; the next scene load brings its own hidden panel.
/// </summary>
public sealed class ConnectionLostPanel : IConnectionLostPanel
{
    public const string PanelName = "Pnl_DiscardConnection";

    public void show()
    {
        if (SceneManager.ActiveScene.RootObjects.FirstOrDefault(o => o.IsAlive() && o.Name == UIManager.CanvasName && o.ActiveSelf) is not { } canvas
            || canvas.Transform.Find(PanelName) is not { } panel)
            return;
        panel.GameObject.SetActive(true);
    }
}
