using Hunt.Engine;

namespace Hunt.Game.Net.Client.Hooks;

/// <summary>
/// Where the client networking reaches the runtime services, the UI and the host: the game sets these
/// when those services exist. Unset, the client behaves as on a device before its first scene load:
/// scene id -1, no dialogs, texts untranslated, no host.
/// </summary>
public static class ClientServices
{
    private static readonly EngineSlot<ILoadingService?> s_Loading = new(() => null);
    public static ILoadingService? Loading { get => s_Loading.Value; set => s_Loading.Value = value; }

    private static readonly EngineSlot<IGameController?> s_GameController = new(() => null);
    public static IGameController? GameController { get => s_GameController.Value; set => s_GameController.Value = value; }

    private static readonly EngineSlot<ITipOkWindows?> s_TipOkWindows = new(() => null);
    public static ITipOkWindows? TipOkWindows { get => s_TipOkWindows.Value; set => s_TipOkWindows.Value = value; }

    private static readonly EngineSlot<Action<GameObject>?> s_AddServerMain = new(() => null);
    /// <summary>Adds the on-device host component "ServerMain" to the networking object.</summary>
    public static Action<GameObject>? AddServerMain { get => s_AddServerMain.Value; set => s_AddServerMain.Value = value; }

    public static sbyte SceneId => Loading?.m_SceneId ?? -1;

    /// <summary>The translation of a Simplified-Chinese source text.</summary>
    public static string GetLanguage(string text) => Data.DataService.Instance?.GetLanguage(text) ?? text;
}
