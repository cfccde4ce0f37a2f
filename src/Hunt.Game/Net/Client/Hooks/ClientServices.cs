using Hunt.Engine;

namespace Hunt.Game.Net.Client.Hooks;

/// <summary>
/// Where the client networking reaches the runtime services, the UI and the host: the game sets these
/// when those services exist. Unset, the client behaves as on a device before its first scene load:
/// scene id -1, no dialogs, texts untranslated, no host.
/// </summary>
public static class ClientServices
{
    public static ILoadingService? Loading { get; set; }

    public static IGameController? GameController { get; set; }

    public static ITipOkWindows? TipOkWindows { get; set; }

    /// <summary>Adds the on-device host component "ServerMain" to the networking object.</summary>
    public static Action<GameObject>? AddServerMain { get; set; }

    public static sbyte SceneId => Loading?.m_SceneId ?? -1;

    /// <summary>The translation of a Simplified-Chinese source text.</summary>
    public static string GetLanguage(string text) => Data.DataService.Instance?.GetLanguage(text) ?? text;
}
