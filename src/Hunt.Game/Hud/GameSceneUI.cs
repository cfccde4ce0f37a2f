using Hunt.Engine;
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

    private static GameSceneUI? s_instance;

    /// <summary>The mission's root; a root whose scene has gone reads as none, so the city's characters use the city's maps.</summary>
    public static GameSceneUI? Instance => s_instance.IsAlive() ? s_instance : null;

    public override void Setup()
    {
        s_instance = this;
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

    public override void InitMobie()
    {
        HudPanels.InitControl(this, ControlTemplate);
        InitPC();
    }

    public override void InitPC()
    {
        if (HudPanels.Take(this, KeyboardTemplate) is { } row && m_ChildUI.TryGetValue(UIType.CharacterControl, out var control))
        {
            PlaceKeyRow(row, control);
        }
    }

    /// <summary>The keyboard's quick-item row goes under the touch controls, so that it hides with them, and beneath the open wheel.</summary>
    public static void PlaceKeyRow(GameObject row, GameObject control)
    {
        row.Transform.SetParent(control.Transform, false);
        row.Transform.SiblingIndex = 0;
    }

    public override void OpenSettingPanel() => HudPanels.OpenSettingPanel(this);
}
