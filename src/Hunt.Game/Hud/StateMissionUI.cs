using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>Stand-in for the in-mission objective panel until the HUD subsystem lands: the objective lines by key and the end countdown object.</summary>
public class StateMissionUI : Component
{
    public static StateMissionUI? Instance { get; private set; }

    public Dictionary<string, string> m_Missions = [];
    public GameObject? m_EndTime;
    public HealthyUI? m_Healthy;
    public ValuesUI? m_Endurance;

    protected override void Awake()
    {
        Instance = this;
        m_EndTime ??= new GameObject("EndTime");
        m_EndTime.Transform.SetParent(Transform, false);
        m_EndTime.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void SetMission(string key, string content) => m_Missions[key] = content;

    public void AddOtherPlayerState(int eid, string name, int weaponType) => SeamLog.Record("StateMissionUI.AddOtherPlayerState:" + eid);

    public void SetOtherPlayerHealthy(int eid, float rate) => SeamLog.Record("StateMissionUI.SetOtherPlayerHealthy:" + eid);

    public void RemoveOtherPlayerState(int eid) => SeamLog.Record("StateMissionUI.RemoveOtherPlayerState:" + eid);
}
