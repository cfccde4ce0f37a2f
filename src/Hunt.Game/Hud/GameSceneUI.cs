using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>Stand-in for a mission map's UI root until the HUD subsystem lands: the objective panel as the character state and the two map views.</summary>
public class GameSceneUI : UIManager
{
    public static GameSceneUI? Instance { get; private set; }

    public override void Setup()
    {
        Instance = this;
        base.Setup();
    }

    public override void InitBase()
    {
        base.InitBase();
        var state = new GameObject("State_Mission");
        state.Transform.SetParent(Transform, false);
        state.AddComponent<StateMissionUI>();
        RegisterChild(UIType.CharacterState, state);
        m_SmallMap = HudNodes.Map(Transform, "SmallMap");
        RegisterChild(UIType.SmallMap, m_SmallMap.GameObject);
        m_BigMap = HudNodes.Map(Transform, "BigMap");
        RegisterChild(UIType.BigMap, m_BigMap.GameObject);
        m_BigMap.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
