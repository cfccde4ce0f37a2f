using Hunt.Engine;

namespace Hunt.Game.Characters.Feedback;

/// <summary>The scene's holder of the blood display option, read by each blood effect when it is made; set in the scene, not saved.</summary>
public class MainSetting : Component
{
    public ShowBloodType m_ShowBlood = ShowBloodType.Red;

    public static MainSetting? Instance { get => PerEngine<MainSetting>.Value; private set => PerEngine<MainSetting>.Value = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
