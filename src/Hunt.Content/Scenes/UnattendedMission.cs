using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;

namespace Hunt.Content.Scenes;

/// <summary>
/// For unattended runs (<c>--mission ID</c>): once the city has loaded, takes the mission as the
/// board would and sets off as the departure point would, a single time per run. A mission the
/// player cannot take is refused with a message naming why, and the run stays in the city.
/// With <c>--open-mission ID</c> the save first counts the missions before ID as played and ID
/// as open, as for a player who has come that far (screenshots and tests of later missions).
/// </summary>
public sealed class UnattendedMission : Component
{
    public static int? MissionId { get; set; }

    public static int? OpenMissionId { get; set; }

    protected override void Update()
    {
        if (LoadingService.Instance is not { m_IsLoading: false } || MissionId is not { } id)
        {
            return;
        }
        MissionId = null;
        Enabled = false;
        if (OpenMissionId is { } open)
        {
            OpenMissionId = null;
            OpenUpTo(open);
        }
        if (!TryTake(id, out string refusal))
        {
            Log.Error(refusal);
            Console.Error.WriteLine(refusal);
        }
    }

    /// <summary>Takes mission <paramref name="id"/> and sets off; false with the reason when it cannot be taken.</summary>
    public static bool TryTake(int id, out string refusal)
    {
        refusal = "";
        if (GameController.Instance is not { } game || DataService.Instance is not { } data || SaveDataManager.Instance is not { } save)
        {
            refusal = $"--mission {id}: the game is not ready in the city";
            return false;
        }
        if (!data.m_MissionData.TryGetValue(id, out var mission))
        {
            refusal = $"--mission {id}: there is no such mission";
            return false;
        }
        if (!save.m_MissionSaveData.CanReceiveMission.Contains(id))
        {
            refusal = $"--mission {id}: the mission cannot be taken yet (receivable now: {string.Join(", ", save.m_MissionSaveData.CanReceiveMission)})";
            return false;
        }
        if (!data.m_MapData.TryGetValue(mission.MapId, out var map) || !map.MapName.StartsWith(MapDataSubJson.MissionScenePrefix, StringComparison.Ordinal))
        {
            refusal = $"--mission {id}: its map {mission.MapId} is no mission map";
            return false;
        }
        game.m_CurrentMissionData = mission.Clone();
        game.ReqStartMission();
        return true;
    }

    /// <summary>Marks every mission before <paramref name="id"/> (by their previous missions) played and <paramref name="id"/> open, and saves that.</summary>
    public static void OpenUpTo(int id)
    {
        if (DataService.Instance is not { } data || SaveDataManager.Instance is not { } save || !data.m_MissionData.TryGetValue(id, out var mission))
        {
            return;
        }
        var missions = save.m_MissionSaveData;
        for (int before = mission.LastMissionId; data.m_MissionData.TryGetValue(before, out var row); before = row.LastMissionId)
        {
            if (!missions.CompleteMission.Contains(before))
            {
                missions.CompleteMission.Add(before);
            }
        }
        if (!missions.CanReceiveMission.Contains(id))
        {
            missions.CanReceiveMission.Add(id);
        }
        save.SaveMissionData();
    }
}
