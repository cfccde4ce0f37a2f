using System.Collections;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Game.Flow;

/// <summary>
/// The game flow's single instance on the boot object, added by the loading service's start-up.
/// At creation it starts the data layer and the process-wide services and sets up a new player;
/// each frame it checks readiness (which releases the start-up) and runs the mission clock; it
/// enters the city and mission scenes (called by <see cref="UIService"/>) and keeps the mission
/// life cycle: start, kills, deaths, success, failure and the settlement data.
/// </summary>
public sealed partial class GameController : Component
{
    public const string CityMusic = "bgm_normal_01";

    /// <summary>The mission maps' own tune, under the battle music; the loader fades it out with the scene like the city's.</summary>
    public const string FieldMusic = "bgm_normal_02";
    public const string RatingText = "请给我的游戏一个好的评价吧，谢谢";
    public const string ProductName = "Hunt";

    public static GameController? Instance { get => PerEngine<GameController>.Value; private set => PerEngine<GameController>.Value = value; }

    private static readonly EngineSlot<IDeviceClock> s_Clock = new(() => SystemDeviceClock.Instance, inherited: true);
    /// <summary>The device's local clock; tests set it.</summary>
    public static IDeviceClock Clock { get => s_Clock.Value; set => s_Clock.Value = value; }

    public IOBase m_IOBase = null!;
    public GameObject? m_OnGame;
    public bool m_Init;
    /// <summary>The mission the features read; the fields below of the same names forward to it.</summary>
    public readonly MissionState m_Mission = new();
    /// <summary>The deaths and failures the hunters and the world report; the controller answers them.</summary>
    public readonly CharacterEvents m_CharacterEvents = new();
    public readonly WorldEvents m_WorldEvents = new();

    public bool m_OnMission { get => m_Mission.m_OnMission; set => m_Mission.m_OnMission = value; }
    public bool m_StartMissionTime;
    public float m_CurrentMissionTime { get => m_Mission.m_CurrentMissionTime; set => m_Mission.m_CurrentMissionTime = value; }
    public float m_CurrentMissionTimePer;
    public bool m_CanAttack { get => m_Mission.m_CanAttack; set => m_Mission.m_CanAttack = value; }
    public MissionSubJson? m_CurrentMissionData { get => m_Mission.m_CurrentMissionData; set => m_Mission.m_CurrentMissionData = value; }
    public Dictionary<int, int> m_CurrentMissionMonsterProps = [];
    public Dictionary<int, int> m_CurrentMissionDestroyMonsterBodyProps = [];
    public int m_CurrentMissionMonsterExp;
    public MissionNetSubData? m_CurrentMissionNetSubData
    {
        get => m_Mission.m_CurrentMissionNetSubData;
        set => m_Mission.m_CurrentMissionNetSubData = value;
    }
    public int m_CompleteMissionCharacterCount;
    public int m_DeathCount;
    public int m_CurrentMissionMoneyCount;
    public Dictionary<int, int> m_CrusadeMonster { get => m_Mission.m_CrusadeMonster; set => m_Mission.m_CrusadeMonster = value; }
    public Dictionary<int, int> m_CollectProp { get => m_Mission.m_CollectProp; set => m_Mission.m_CollectProp = value; }

    private static IFlowServices Services => FlowSeams.Services;

    private static SaveDataManager? Save => SaveDataManager.Instance;

    private static PlayerSaveData Player => Save?.m_PlayerSaveData ?? new PlayerSaveData();

    protected override void Awake()
    {
        Instance = this;
        m_Mission.Attach();
        m_Mission.StartRequested += ReqStartMission;
        m_Mission.SuccessReported += MissionSuccess;
        m_Mission.FailureReported += MissionFailure;
        m_Mission.SuccessShown += SuccessCall;
        m_Mission.PropPickedUp += PickUpProp;
        m_Mission.NetworkTimeRead += SetNetworkTime;
        m_Mission.StartHeard += StartMission;
        m_Mission.SuccessHeard += Success;
        m_Mission.FailureHeard += Failure;
        m_Mission.LobbyHeard += SetCurrentNetMissionSubData;
        m_Mission.MemberStateHeard += SetMissionPlayerState;
        m_Mission.MemberLeft += RemoveMissionNetPlayer;
        m_CharacterEvents.Attach();
        m_CharacterEvents.Died += CharacterDeath;
        m_WorldEvents.Attach();
        m_WorldEvents.MonsterDied += MonsterDeath;
        m_WorldEvents.MapFailed += LeaveAfterMapFailure;
        Time.TargetFrameRate = 60;
        m_IOBase = GameObject.GetComponent<IOBase>() ?? GameObject.AddComponent<IOBase>();
        var io = m_IOBase;
        _ = new DataService(new DataServiceSetup
        {
            Files = io,
            PersistentFolder = AppFolders.Persistent,
            PackagedFolder = AppFolders.Packaged,
            Language = SystemLanguages.FromCultureName(DeviceInfo.SystemLanguage),
            Progress = (ILoadingProgress?)LoadingService.Overlay ?? new LoggedLoadingProgress(),
            AssetBundles = Services,
            CopyFailureDialog = FlowSeams.CreateCopyFailureDialog(),
            CreateSaveDataManager = service => new SaveDataManager(new SaveDataManagerSetup
            {
                Files = io.Files,
                PersistentFolder = AppFolders.Persistent,
                Language = service.m_Language,
                BootObject = io.GameObject,
                Dialog = FlowSeams.CreateSaveErrorDialog(),
                Toast = text => MsgWindow.Instance?.AddTextMsgElement(text),
            }),
        });
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        _ = new UIService();
        _ = new NetRoomService();
        _ = new NetEvents();
        Services.AddScreenShake(GameObject);
        Services.AddSoundManager(GameObject);
        CheckDataChange();
        CheckNewPlayer();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        m_Mission.Detach();
        m_CharacterEvents.Detach();
        m_WorldEvents.Detach();
    }

    protected override void Update()
    {
        if (!CheckInit())
        {
            return;
        }
        MissionClock(Time.DeltaTime);
    }

    public bool CheckInit()
    {
        if (m_Init)
        {
            return true;
        }
        if (DataService.Instance is not { m_Init: true } || !Services.BundlesReady)
        {
            return false;
        }
        GameInit();
        m_Init = true;
        return true;
    }

    public void GameInit() => Save?.UpdateSaveDataVersion();

    public void CheckDataChange() => Player.UpdateTypeCount(PlayerSaveData.LastClothSlot);

    public void CheckNewPlayer()
    {
        if (Save is not { } save || !save.m_PlayerSaveData.NewPlayer)
        {
            return;
        }
        var now = Clock.Now;
        // The host tells players apart by this id, so copies started together must not share it,
        // whatever seed the game's own draws were given.
        save.SetUpNewPlayer(now, NewPlayerUid(now, System.Security.Cryptography.RandomNumberGenerator.GetInt32(10_000_000)));
    }

    /// <summary>The digits yyMMddHHmmss of <paramref name="now"/> followed by the seven digits of <paramref name="random"/>.</summary>
    public static ulong NewPlayerUid(DateTime now, int random)
    {
        ulong stamp = (ulong)(now.Year % 100) * 10_000_000_000UL + (ulong)now.Month * 100_000_000UL + (ulong)now.Day * 1_000_000UL
            + (ulong)now.Hour * 10_000UL + (ulong)now.Minute * 100UL + (ulong)now.Second;
        return stamp * 10_000_000UL + (ulong)random;
    }

    /// <summary>A hook the windows call when they open or close; the desktop keeps its cursor.</summary>
    public void CursorSet(bool flag)
    {
    }

    public void InitGame()
    {
        if (!m_OnGame.IsAlive())
        {
            m_OnGame = new GameObject("OnGame");
            m_OnGame.AddComponent<ActorController>();
            m_OnGame.AddComponent<MapController>();
            Services.AddPostController(m_OnGame);
        }
        if (m_CurrentMissionData is { } mission && MapController.Instance is { } map
            && DataService.Instance?.m_MapData.TryGetValue(mission.MapId, out var row) == true)
        {
            map.m_MapData = row;
        }
        m_DeathCount = 0;
        m_CrusadeMonster.Clear();
        Services.Instantiate("cams", "MixCamera");
    }

    public void JoinCity()
    {
        m_CanAttack = false;
        m_CurrentMissionData = null;
        InitGame();
        m_OnMission = false;
        if (!Services.IsPlaying(CityMusic))
        {
            Services.Play2D(CityMusic, true, true, false);
        }
        if (MapController.Instance is { } map)
        {
            map.m_MapData = DataService.Instance?.m_MapData.GetValueOrDefault(MapDataSubJson.CityMapId);
        }
        MapController.m_MapNetData = null;
        if (SpawnPlayer() is { } player)
        {
            if (player.m_CharacterHealthy is { } healthy)
            {
                healthy.m_CanChange = false;
            }
            if (player.m_CharacterEndurance is { } endurance)
            {
                endurance.m_CanChange = false;
            }
        }
        NetEnterCheck(LoadingService.Instance?.m_SceneId ?? SceneIds.None);
        RatingPrompt();
    }

    public void NetEnterCheck(sbyte sceneId)
    {
        if (NetClientService.Instance is { } client && client.IsConnected())
        {
            StartRoutine(EnterWorldCheck(client, sceneId));
        }
    }

    private IEnumerator EnterWorldCheck(NetClientService client, sbyte sceneId)
    {
        yield return null;
        while (client.Entities.Count == 0)
        {
            yield return null;
        }
        sbyte current = LoadingService.Instance?.m_SceneId ?? SceneIds.None;
        foreach (var (eid, entity) in client.Entities)
        {
            if (eid == client.PlayerEId)
            {
                continue;
            }
            if (entity.m_SceneId == current)
            {
                entity.enterWorld();
            }
            else if (entity.inWorld)
            {
                entity.leaveWorld();
            }
        }
        client.ChangeScene(sceneId);
    }

    /// <summary>The local player's character, spawned, initialised and dressed from the save.</summary>
    private static Character? SpawnPlayer()
    {
        if (ActorController.Instance is not { } actors)
        {
            return null;
        }
        var player = Player;
        var character = actors.SpawnCharacter(player.CharacterId, CharacterType.Player);
        character.Init();
        character.InitModel(player.WeaponED, player.ClothED);
        return character;
    }

    /// <summary>The charm-point refresh at the trusted time <paramref name="dateTime"/>; the fortune panel calls it while it is open.</summary>
    public void SetNetworkTime(DateTime dateTime)
    {
        if (Save is { } save)
        {
            CharmPoints.Refresh(save.m_PlayerSaveData, dateTime, save.SavePlayerData);
        }
    }

    /// <summary>Asks once per player for a rating, a day after the first trusted time.</summary>
    private static void RatingPrompt()
    {
        var player = Player;
        if (player.Evaluate || !Services.TryGetNowTime(out var now))
        {
            return;
        }
        if (SaveTime.TryParse(player.FristGetTime, out var first))
        {
            if (now - first <= TimeSpan.FromDays(1))
            {
                return;
            }
            string text = DataService.Instance?.GetLanguage(RatingText) ?? RatingText;
            Services.CreateNormalTipWindow(text, () => Services.OpenStorePage(ProductName));
        }
        player.Evaluate = true;
        Save?.SavePlayerData();
    }
}
