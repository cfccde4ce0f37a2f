using Hunt.Game.Core;
using Hunt.Game.Net.Client.Hooks;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The game's answer to the client application's hooks: the loaded scene and the loads its dialogs
/// start go to the scene loader, the lobby record it clears is the game controller's. Installed with
/// the networking object, so the session runs on one path from the game to the host and back.
/// </summary>
public sealed class GameHooks : ILoadingService, IGameController
{
    public sbyte m_SceneId => LoadingState.Current?.m_SceneId ?? SceneIds.None;

    public void LoadSceneAtImage(string sceneName, sbyte sceneId, int imageIndex) =>
        LoadingState.Current?.LoadSceneAtImage(sceneName, sceneId, imageIndex);

    public void LoadScene(string sceneName, sbyte sceneId) => LoadingState.Current?.LoadScene(sceneName, sceneId);

    public object? m_CurrentMissionNetSubData
    {
        get => MissionState.Current?.m_CurrentMissionNetSubData;
        set
        {
            if (MissionState.Current is { } mission)
                mission.m_CurrentMissionNetSubData = value as MissionNetSubData;
        }
    }
}
