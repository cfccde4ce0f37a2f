using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.World.Objectives;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

public partial class ActorController
{
    public const string NoRoomRebirthError = "怪物重生逻辑出现严重错误，无法检测到房间";
    public const float RoomHideInterval = 1f;
    public const float WavePause = 10f;
    public const float WaveSpawnInterval = 5f;
    public const int WaveCount = 5;
    public const int MaxLiveWaveMonsters = 5;

    /// <summary>"防守剩余" with the waves left and "波", by the waves left less one.</summary>
    public static readonly string[] WavesLeftTexts = ["防守剩余1波", "防守剩余2波", "防守剩余3波", "防守剩余4波"];

    public float m_CheckAndHideMonsterTime;
    public float m_GameSpawnWaveWaitTime;
    public float m_GameSpawnMonsterTime;
    public int m_GameSpawnMonsterCount;
    public int m_GameSpawnMonsterWave;
    public bool m_GameSpawnMonsterWaveEnd = true;

    private static MissionState? Game => MissionState.Current;

    private static int MissionType => Game?.m_CurrentMissionData?.TypeId ?? 0;

    private static bool IsDefence(int type) => type is MissionKind.GuardMission or MissionKind.OccupyMission;

    /// <summary>
    /// Whether this device leads the monsters: not connected, no networked mission, or the mission
    /// leader is the local player.
    /// </summary>
    public static bool IsMissionLeader()
    {
        var client = NetClientService.Instance;
        return client is null || !client.IsConnected() || Game?.m_CurrentMissionNetSubData is not { } lobby || lobby.MainPlayerEId == client.PlayerEId;
    }

    /// <summary>About once a second the map hides the rooms far from every character (not in the defence missions, whose waves roam).</summary>
    public void CheckAndHideMonster()
    {
        if (Game is not { m_OnMission: true } || MapController.Instance is not { m_InitMap: true } map || IsDefence(MissionType))
        {
            return;
        }
        if (m_CheckAndHideMonsterTime < RoomHideInterval)
        {
            m_CheckAndHideMonsterTime += Time.DeltaTime;
            return;
        }
        m_CheckAndHideMonsterTime = 0f;
        map.CheckAndHideMoreRoom(IsMissionLeader());
    }

    /// <summary>
    /// On the leader: a dead monster comes back at its birth point once the mission's rebirth time
    /// has passed since it was removed, while nobody is in its room and every door of it is shut.
    /// </summary>
    public void CheckRebirth()
    {
        if (Game is not { m_OnMission: true, m_CurrentMissionData: { } mission } || !IsMissionLeader()
            || mission.MonsterRebirthTime == -1 || IsDefence(mission.TypeId))
        {
            return;
        }
        for (int i = m_DeathMonsters.Count - 1; i >= 0; i--)
        {
            var info = m_DeathMonsters[i];
            if (info.m_RoomBase is not { } room)
            {
                Log.Error(NoRoomRebirthError);
                continue;
            }
            if (Time.Seconds - info.m_DeathTime <= mission.MonsterRebirthTime || room.m_Characters.Count > 0 || !room.IsAllDoorClose())
            {
                continue;
            }
            m_DeathMonsters.RemoveAt(i);
            if (NetClientService.Instance is { } client && client.IsConnected() && info.m_Entity is { } entity)
            {
                entity.SendRebirth();
            }
            else
            {
                SpawnMonster(info.m_Id, info.m_Point, room);
            }
        }
    }

    /// <summary>
    /// The defence waves on the leader, once the objective has started them: a 10 s countdown, then
    /// the wave's monsters in batches (at most 5 alive), then the wait until all are dead; the fifth
    /// cleared wave wins the mission. The mission row's rebirth time is the wave's size; -1 never ends.
    /// </summary>
    public void GameSpawnMonster()
    {
        if (Game is not { m_OnMission: true, m_CurrentMissionData: { } mission } game || !IsMissionLeader()
            || !IsDefence(mission.TypeId) || m_GameSpawnMonsterWaveEnd)
        {
            return;
        }
        var panel = Registered<IObjectivePanel>.Live;
        if (m_GameSpawnWaveWaitTime <= WavePause)
        {
            m_GameSpawnWaveWaitTime += Time.DeltaTime;
            m_GameSpawnMonsterTime = WaveSpawnInterval;
            panel?.SetTimer((WavePause - m_GameSpawnWaveWaitTime).ToString("0"));
            return;
        }
        int size = mission.MonsterRebirthTime;
        if (size == -1)
        {
            m_GameSpawnMonsterCount = -100;
        }
        int alive = GetLifeMonster();
        if (m_GameSpawnMonsterCount < size)
        {
            if (alive >= MaxLiveWaveMonsters)
            {
                return;
            }
            if (m_GameSpawnMonsterTime <= WaveSpawnInterval)
            {
                m_GameSpawnMonsterTime += Time.DeltaTime;
                return;
            }
            m_GameSpawnMonsterTime = 0f;
            if (panel is not null && panel.GetGameInfoActive())
            {
                panel.SetGameInfoActive(false);
            }
            int count = Math.Min(size - m_GameSpawnMonsterCount, MaxLiveWaveMonsters - alive);
            MapController.Instance?.SpawnNoCharacterRoomMonstersRandom(game.m_CurrentMissionNetSubData is not null, count);
            return;
        }
        if (alive > 0)
        {
            return;
        }
        m_GameSpawnMonsterWave++;
        m_GameSpawnWaveWaitTime = 0f;
        m_GameSpawnMonsterCount = 0;
        MissionRecord.Last?.SetWaves(m_GameSpawnMonsterWave);
        if (m_GameSpawnMonsterWave >= WaveCount)
        {
            m_GameSpawnMonsterWaveEnd = true;
            game.MissionSuccess();
            return;
        }
        if (panel is not null)
        {
            panel.SetGameInfoActive(true);
            string text = WavesLeftTexts[WaveCount - m_GameSpawnMonsterWave - 1];
            panel.SetInfo(DataService.Instance?.GetLanguage(text) ?? text);
            panel.SetTimer(WavePause.ToString("0"));
        }
    }
}
