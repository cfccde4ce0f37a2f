using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>
/// The city's UI root: the city state panel, the touch controls, both maps and the title mask as
/// the scene info bar. Its <see cref="Instance"/> tells code that it runs in the city.
/// </summary>
public class CityUI : UIManager
{
    public const string StateTemplate = "State_City";
    public const string ControlTemplate = "Mobie_City";
    public const string TitleMaskTemplate = "TitleMask";

    private static readonly SceneInstance<CityUI> s_instance = new();

    /// <summary>The city's root; a root whose scene has gone reads as none.</summary>
    public static CityUI? Instance => s_instance.Live;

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
        if (UIServices.Current.GetGameObject("ui", TitleMaskTemplate) is { } template)
        {
            RegisterChild(UIType.SceneInfoBar, GameObject.Instantiate(template, Transform));
        }
    }

    public override void InitMobie() => HudPanels.InitControl(this, ControlTemplate);

    public override void OpenSettingPanel() => HudPanels.OpenSettingPanel(this);
}
