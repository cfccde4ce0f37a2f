using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>
/// A mission map's UI root: the mission HUD, the touch controls and both maps. Its
/// <see cref="Instance"/> tells code that it runs in a mission.
/// </summary>
public class GameSceneUI : UIManager
{
    public const string StateTemplate = "State_Mission";
    public const string ControlTemplate = "Mobie_Mission";
    public const string KeyboardTemplate = "PC_Mission";

    private static readonly SceneInstance<GameSceneUI> s_instance = new();

    /// <summary>The mission's root; a root whose scene has gone reads as none, so the city's characters use the city's maps.</summary>
    public static GameSceneUI? Instance => s_instance.Live;

    public override void Setup()
    {
        s_instance.Set(this);
        base.Setup();
    }

    public override void InitBase()
    {
        base.InitBase();
        if (HudPanels.Take(this, StateTemplate) is { } state)
        {
            RegisterChild(UIType.CharacterState, state);
        }
        HudPanels.InitMaps(this);
    }

    public override void InitMobie() => HudPanels.InitControl(this, ControlTemplate);

    /// <summary>The keyboard's panel in the touch panel's place; nothing calls it, since the touch panel carries the keyboard's row too.</summary>
    public override void InitPC() => HudPanels.InitControl(this, KeyboardTemplate);

    public override void OpenSettingPanel() => HudPanels.OpenSettingPanel(this);
}
