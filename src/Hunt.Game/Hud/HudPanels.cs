using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>
/// What the city's and a mission's UI roots build alike: pooled panels of bundle "ui", the two map
/// views, the touch control panel beneath every other panel and the settings window.
/// </summary>
public static class HudPanels
{
    public const string SmallMapTemplate = "SmallMap";
    public const string BigMapTemplate = "BigMap";
    public const string SettingWindowTemplate = "SettingWindow_Mission";

    /// <summary>The small map's button: the map's background inside its window.</summary>
    public const string MapButtonPath = "MapGroup/BackGround";

    /// <summary>A pooled, active copy of the template under the root, or null when the bundle has no such template.</summary>
    public static GameObject? Take(UIManager root, string templateName)
    {
        var template = UIServices.Current.GetGameObject("ui", templateName);
        if (template is null)
        {
            Log.Warning($"UI template \"{templateName}\" is missing");
            return null;
        }
        var panel = UIServices.Current.Take(templateName, template, root.Transform, true);
        panel.Transform.Position = root.Transform.Position;
        panel.Transform.Rotation = root.Transform.Rotation;
        return panel;
    }

    /// <summary>Both maps; a click on the small map's window opens the settings panel, the big map starts hidden.</summary>
    public static void InitMaps(UIManager root)
    {
        var small = Take(root, SmallMapTemplate);
        var big = Take(root, BigMapTemplate);
        root.m_SmallMap = small?.GetComponent<MapUIBase>();
        root.m_BigMap = big?.GetComponent<MapUIBase>();
        if (small?.Transform.Find(MapButtonPath)?.GetComponent<CustomButton>() is { } button)
        {
            button.onClick = root.OpenSettingPanel;
        }
        if (big is not null)
        {
            big.SetActive(false);
            root.RegisterChild(UIType.BigMap, big);
        }
        if (small is not null)
        {
            root.RegisterChild(UIType.SmallMap, small);
        }
    }

    /// <summary>A picture of bundle "uiimage", or null when the bundle has none of that name: a missing picture leaves its image as it is.</summary>
    public static Sprite? Picture(string name)
    {
        try
        {
            return UIServices.Current.GetTexture2D("uiimage", name) is { } texture ? UICommon.TextureToSprite(texture) : null;
        }
        catch (KeyNotFoundException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }

    /// <summary>The touch control panel as the first child, so that it is drawn beneath every other panel.</summary>
    public static void InitControl(UIManager root, string templateName)
    {
        if (Take(root, templateName) is not { } panel)
        {
            return;
        }
        root.RegisterChild(UIType.CharacterControl, panel);
        panel.Transform.SiblingIndex = 0;
    }

    /// <summary>A pooled settings window under the root, registered as the settings panel in place of any earlier one.</summary>
    public static void OpenSettingPanel(UIManager root)
    {
        if (Take(root, SettingWindowTemplate) is { } window)
        {
            root.m_ChildUI[UIType.SettingPanel] = window;
        }
    }
}
