using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>The in-mission objective and team panel, as far as the UI root feeds it: the health and stamina bars.</summary>
public class StateMissionUI : Component
{
    public static StateMissionUI? Instance { get; private set; }

    public GameObject? m_EndTime;
    public HealthyUI? m_Healthy;
    public ValuesUI? m_Endurance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
