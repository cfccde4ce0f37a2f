using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Data;

namespace Hunt.Content.Tests;

/// <summary>Takes the starter mission at the city's board as a player does and sets off at the departure point.</summary>
public static class StarterMission
{
    public const int Id = 1001;

    public static void TakeAndSetOff()
    {
        var board = GameObject.FindFirst<ReceiveMission>()!;
        board.Submit();
        board.OpenMissionLocalStarPanel();
        board.OpenReceiveMissionWindow(DataService.Instance!.m_MissionData[Id].Star)!.m_ReceiveButton!.onUp();
        GameObject.FindFirst<ChangeMap>()!.Submit();
    }
}
