using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// Stand-in for the city's mission board until the city subsystem lands: takes the first
/// receivable mission as the current mission.
/// </summary>
public class ReceiveMission : SceneInteractionBase
{
    public override void Submit()
    {
        if (GameController.Instance is not { } game || SaveDataManager.Instance is not { } save || DataService.Instance is not { } data)
        {
            return;
        }
        foreach (int id in save.m_MissionSaveData.CanReceiveMission)
        {
            if (data.m_MissionData.TryGetValue(id, out var mission))
            {
                game.m_CurrentMissionData = mission.Clone();
                return;
            }
        }
    }
}
