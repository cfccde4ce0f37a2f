using Hunt.Engine;
using Hunt.Game.Core.Seams;

namespace Hunt.Game.Core;

/// <summary>
/// The scene loader as the services and the features see it: whether a load runs, the loaded
/// scene's id, the overlay and the boot object it lives on, and the loads they ask for. The loading
/// service owns it; it sits under the features so they read it without reaching up into the flow.
/// </summary>
public sealed class LoadingState
{
    /// <summary>The state of the live loading service, or null while none runs.</summary>
    public static LoadingState? Current { get => PerEngine<LoadingState>.Value; private set => PerEngine<LoadingState>.Value = value; }

    public bool m_IsLoading;
    public sbyte m_SceneId = SceneIds.None;
    public ILoadingOverlay? m_LoadingUI;
    public SceneLoadOperation? m_LoadAsync;

    /// <summary>The loaded scene may be shown; a member's mission map waits with it false until the leader's layout is in.</summary>
    public bool m_CanChangeAsLoadingEnd = true;

    /// <summary>The boot object, kept across scene loads: process-long services hang on it.</summary>
    public GameObject? m_Host;

    public float GetLoadingProgress() => m_LoadAsync?.Progress ?? 0f;

    /// <summary>The loads asked for; the loading service runs each unless one already runs.</summary>
    public event Action<string, sbyte>? LoadRequested;
    public event Action<string, sbyte, int>? ImageLoadRequested;

    public void LoadScene(string sceneName, sbyte sceneId) => LoadRequested?.Invoke(sceneName, sceneId);

    public void LoadSceneAtImage(string sceneName, sbyte sceneId, int imageIndex) => ImageLoadRequested?.Invoke(sceneName, sceneId, imageIndex);

    /// <summary>Makes this the state the features read; its owner calls it when it comes alive.</summary>
    public void Attach() => Current = this;

    /// <summary>Leaves the features without a state, unless a newer owner has attached its own.</summary>
    public void Detach() => PerEngine<LoadingState>.Release(this);
}
