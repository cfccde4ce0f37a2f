using Hunt.Game.Core;

namespace Hunt.Game.City;

/// <summary>Stand-in for the city's departure point until the city subsystem lands: sets off on the taken mission.</summary>
public class ChangeMap : SceneInteractionBase
{
    public override void ShowUseTip()
    {
        if (GameController.Instance?.m_CurrentMissionData is not null)
        {
            base.ShowUseTip();
        }
    }

    public override void Submit() => GameController.Instance?.ReqStartMission();
}
