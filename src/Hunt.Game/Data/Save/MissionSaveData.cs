namespace Hunt.Game.Data.Save;

/// <summary>
/// Mission progress ("MissionSaveData.io"): the missions the board offers and those completed.
/// Completing a mission opens the missions whose preceding mission it is, through the unlock map
/// that <see cref="CheckMissionData"/> builds on the data service once the mission table loads.
/// The game controller records completions; the mission board reads the list.
/// </summary>
public sealed class MissionSaveData
{
    public List<int> CanReceiveMission = [];
    public List<int> CompleteMission = [];

    /// <summary>
    /// Builds the unlock map from the mission table, drops ids the table no longer has from both
    /// lists and opens the follow-ups of every completed mission (also those added to the table
    /// since). The repaired record is written at its next save point.
    /// </summary>
    public void CheckMissionData()
    {
        var tables = SaveTables.Current;
        var unlocks = new Dictionary<int, List<int>>();
        foreach (var (id, row) in tables.m_MissionData)
        {
            if (row.LastMissionId == 0)
            {
                continue;
            }
            if (!unlocks.TryGetValue(row.LastMissionId, out var next))
            {
                next = [];
                unlocks.Add(row.LastMissionId, next);
            }
            if (!next.Contains(id))
            {
                next.Add(id);
            }
        }
        tables.m_MissionCompleteIdToId = unlocks;
        CanReceiveMission ??= [];
        CompleteMission ??= [];
        CanReceiveMission.RemoveAll(id => !tables.m_MissionData.ContainsKey(id));
        for (int i = CompleteMission.Count - 1; i >= 0; i--)
        {
            if (!tables.m_MissionData.ContainsKey(CompleteMission[i]))
            {
                CompleteMission.RemoveAt(i);
                continue;
            }
            RefreshCompleteMissionToReceiveMission(CompleteMission[i]);
        }
    }

    public void OpenReceiveMission(int missionId)
    {
        if (!CanReceiveMission.Contains(missionId))
        {
            CanReceiveMission.Add(missionId);
        }
    }

    /// <summary>Records the first completion of a mission and opens its follow-ups.</summary>
    public void CompleteTheMission(int missionId)
    {
        if (CompleteMission.Contains(missionId))
        {
            return;
        }
        CompleteMission.Add(missionId);
        RefreshCompleteMissionToReceiveMission(missionId);
    }

    public void RefreshCompleteMissionToReceiveMission(int completeMissionId)
    {
        if (!SaveTables.Current.m_MissionCompleteIdToId.TryGetValue(completeMissionId, out var next))
        {
            return;
        }
        foreach (int id in next)
        {
            OpenReceiveMission(id);
        }
    }
}
