using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.City;

/// <summary>
/// The departure point: offers its use tip only while a mission is taken and sets off on it
/// through the game controller (solo it loads the mission's map; in a room it asks the host).
/// </summary>
public class ChangeMap : SceneInteractionBase
{
    public override void ShowUseTip()
    {
        if (MissionState.Current?.m_CurrentMissionData is not null)
        {
            base.ShowUseTip();
        }
    }

    public override void Submit() => MissionState.Current?.ReqStartMission();
}
