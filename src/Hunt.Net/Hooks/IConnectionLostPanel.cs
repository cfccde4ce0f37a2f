namespace Hunt.Net.Hooks;

/// <summary>Shows the scene's "Pnl_DiscardConnection" panel when a message is sent while the connection is down.</summary>
public interface IConnectionLostPanel
{
    void show();
}
