namespace Hunt.Game.Net.Client.Hooks;

/// <summary>What the client needs of the scene loader: the loaded scene's id and the two loads its dialogs start.</summary>
public interface ILoadingService
{
    /// <summary>Id of the scene loaded on this device; -1 before the first load.</summary>
    sbyte m_SceneId { get; }

    void LoadSceneAtImage(string sceneName, sbyte sceneId, int imageIndex);

    void LoadScene(string sceneName, sbyte sceneId);
}
