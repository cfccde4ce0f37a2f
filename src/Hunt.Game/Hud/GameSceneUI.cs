using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Hud;

/// <summary>Stand-in for a mission map's UI root until the HUD subsystem lands: the objective panel and the two map views.</summary>
public class GameSceneUI : UIManagerSeam
{
    public static GameSceneUI? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        base.OnDestroy();
    }

    public override void Init()
    {
        var state = new GameObject("State_Mission");
        state.Transform.SetParent(Transform, false);
        state.AddComponent<StateMissionUI>();
        m_SmallMap = AddMap("SmallMap");
        m_BigMap = AddMap("BigMap");
        m_BigMap.GameObject.SetActive(false);
    }
}
