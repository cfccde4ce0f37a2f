using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Support;

/// <summary>Takes a mission (the starter one unless named) at the city's board as a player does and sets off at the departure point.</summary>
public static class StarterMission
{
    public const int Id = 1001;

    public static void TakeAndSetOff(int missionId = Id)
    {
        var board = GameObject.FindFirst<ReceiveMission>()!;
        board.Submit();
        board.OpenMissionLocalStarPanel();
        // The list selects its first entry of the star; the save opens only this mission.
        board.OpenReceiveMissionWindow(DataService.Instance!.m_MissionData[missionId].Star)!.m_ReceiveButton!.onUp();
        GameObject.FindFirst<ChangeMap>()!.Submit();
    }
}
