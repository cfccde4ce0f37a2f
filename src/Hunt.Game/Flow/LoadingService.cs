using System.Collections;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Flow;

/// <summary>
/// The boot object's loading service, alive for the whole process: at creation it makes the
/// loading overlay and sets up crash reports; before its first frame it adds the game controller,
/// waits for it to be ready and loads the start menu. Every scene change then passes through
/// <see cref="LoadSceneAtImage"/> or <see cref="LoadScene"/>, one at a time, behind the overlay;
/// a networked mission member's map scene is held until the leader's dungeon layout has arrived.
/// </summary>
public sealed class LoadingService : Component
{
    /// <summary>How long a member waits for the leader's layout before it gives up and goes back to the city.</summary>
    public const float MapDataWaitSeconds = 30f;

    public const string MapDataMissingText = "未能收到队长的地图数据,已返回城镇";

    /// <summary>The bar of a scene change: the screen covered, the old scene's bundles gone, then the load itself.</summary>
    private const float CoveredProgress = 0.1f;
    private const float ClearedProgress = 0.2f;

    public static LoadingService? Instance { get => PerEngine<LoadingService>.Value; private set => PerEngine<LoadingService>.Value = value; }

    /// <summary>The loading overlay of the live service.</summary>
    public static ILoadingOverlay? Overlay => Instance?.m_LoadingUI;

    /// <summary>What the features read of the loader; the fields below of the same names forward to it.</summary>
    public readonly LoadingState m_State = new();

    public ILoadingOverlay m_LoadingUI { get => m_State.m_LoadingUI!; set => m_State.m_LoadingUI = value; }
    public readonly sbyte m_InitNetScene = SceneIds.None;
    public SceneLoadOperation? m_LoadAsync { get => m_State.m_LoadAsync; set => m_State.m_LoadAsync = value; }
    public bool m_IsLoading { get => m_State.m_IsLoading; set => m_State.m_IsLoading = value; }
    public sbyte m_SceneId { get => m_State.m_SceneId; set => m_State.m_SceneId = value; }
    public bool m_CanChangeAsLoadingEnd { get => m_State.m_CanChangeAsLoadingEnd; set => m_State.m_CanChangeAsLoadingEnd = value; }

    protected override void Awake()
    {
        Instance = this;
        m_State.m_Host = GameObject;
        m_State.LoadRequested += LoadScene;
        m_State.ImageLoadRequested += LoadSceneAtImage;
        m_State.Attach();
        GameObject.DontDestroyOnLoad(GameObject);
        m_LoadingUI = FlowSeams.CreateOverlay();
        CrashReportController.Init();
    }

    protected override void Start() => StartRoutine(InitLoading());

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        m_State.Detach();
    }

    public void LoadSceneAtImage(string sceneName, sbyte sceneId, int imageIndex)
    {
        if (!m_IsLoading)
        {
            StartRoutine(LoadSceneC(sceneName, sceneId, true, imageIndex));
        }
    }

    public void LoadScene(string sceneName, sbyte sceneId)
    {
        if (!m_IsLoading)
        {
            StartRoutine(LoadSceneC(sceneName, sceneId, false, 0));
        }
    }

    public float GetLoadingProgress() => m_State.GetLoadingProgress();

    private IEnumerator InitLoading()
    {
        m_LoadingUI.StartImage(-1);
        m_LoadingUI.ResetProgress(LoadingTexts.Loading(DataService.Instance?.m_Language ?? LoadingTexts.Device));
        yield return null;
        if (GameController.Instance is null)
        {
            GameObject.AddComponent<GameController>();
        }
        while (GameController.Instance is not { m_Init: true })
        {
            yield return null;
        }
        yield return null;
        LoadSceneAtImage(SceneIds.StartMenu, SceneIds.None, -1);
    }

    private IEnumerator LoadSceneC(string sceneName, sbyte sceneId, bool atImage, int imageIndex)
    {
        var services = FlowSeams.Services;
        services.StopAllMusic();
        m_CanChangeAsLoadingEnd = false;
        m_IsLoading = true;
        if (atImage)
        {
            m_LoadingUI.StartImage(imageIndex);
        }
        else
        {
            m_LoadingUI.StartNull();
        }
        m_LoadingUI.ResetProgress(LoadingTexts.Loading(DataService.Instance?.m_Language ?? LoadingTexts.Device));
        while (!m_LoadingUI.m_ColorChange)
        {
            yield return null;
        }
        services.ClearPool();
        m_LoadingUI.SetProgress(CoveredProgress);
        yield return null;
        yield return services.ClearBundles();
        m_LoadingUI.SetProgress(ClearedProgress);
        var operation = SceneManager.LoadSceneAsync(sceneName);
        if (operation is null)
        {
            Log.Error("场景加载失败:" + sceneName);
            EndLoad(atImage);
            yield break;
        }
        operation.AllowSceneActivation = false;
        m_LoadAsync = operation;
        float waited = 0f;
        bool gaveUp = false;
        while (!operation.IsDone)
        {
            m_LoadingUI.SetProgress(ClearedProgress + (1f - ClearedProgress) * Math.Min(operation.Progress, 0.9f));
            if (!IsMissionMember(sceneId) || m_CanChangeAsLoadingEnd || gaveUp)
            {
                operation.AllowSceneActivation = true;
            }
            else if (operation.Progress >= 0.9f)
            {
                if (waited >= MapDataWaitSeconds)
                {
                    Log.Error("地图数据等待超时");
                    gaveUp = true;
                    continue;
                }
                NetClientService.Instance?.ReqMapData();
                yield return new WaitSeconds(1f);
                waited += 1f;
            }
            yield return null;
        }
        m_SceneId = sceneId == SceneIds.None ? SceneIds.FromBuildIndex(SceneManager.ActiveScene.BuildIndex) : sceneId;
        Log.Info($"场景加载完成:{sceneName} ({m_SceneId})");
        bool entered = gaveUp || Enter(sceneName);
        m_LoadingUI.SetProgress(1f);
        yield return new WaitSeconds(1f);
        EndLoad(atImage);
        if (!entered)
        {
            ReturnFromFailedEntry(sceneName);
        }
        if (gaveUp)
        {
            string message = DataService.Instance?.GetLanguage(MapDataMissingText) ?? MapDataMissingText;
            services.CreateOkTipWindow(message, () => { });
            GameController.Instance?.LeaveMission();
        }
    }

    /// <summary>Builds the scene's UI and runs its entry; a fault there is logged rather than left to end the load.</summary>
    private static bool Enter(string sceneName)
    {
        try
        {
            UIService.Instance?.InitUI(sceneName);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"进入场景出错:{sceneName}: {e}");
            return false;
        }
    }

    /// <summary>After a failed entry the player goes back one step: from a mission map to the city, from the city to the start menu.</summary>
    private void ReturnFromFailedEntry(string sceneName)
    {
        switch (SceneIds.KindOf(sceneName))
        {
            case SceneIds.GameSceneKind:
                GameController.Instance?.AbandonMission();
                break;
            case SceneIds.CityKind:
                LoadSceneAtImage(SceneIds.StartMenu, SceneIds.None, -1);
                break;
        }
    }

    private void EndLoad(bool atImage)
    {
        m_IsLoading = false;
        if (atImage)
        {
            m_LoadingUI.EndImage();
        }
        else
        {
            m_LoadingUI.EndNull();
        }
    }

    /// <summary>Connected and loading the map of a networked mission that another player leads.</summary>
    private static bool IsMissionMember(sbyte sceneId) =>
        NetClientService.Instance is { } client && client.IsConnected()
        && GameController.Instance?.m_CurrentMissionNetSubData is { } mission
        && mission.MainPlayerEId != client.PlayerEId
        && mission.UUID == sceneId;
}
