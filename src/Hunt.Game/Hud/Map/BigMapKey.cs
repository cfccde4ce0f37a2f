using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud.Map;

/// <summary>
/// M opens the settings panel on its map tab, the keyboard's way to the big map beside a click on
/// the small map. It sits on the small map, so it listens only while the HUD is shown.
/// </summary>
public class BigMapKey : Component
{
    public const Key OpenKey = Key.M;

    protected override void Update()
    {
        if (!Input.GetKeyDown(OpenKey) || Input.System is not { KeyboardCaptured: false } || UIManager.Base is not { } root || !root.IsAlive())
        {
            return;
        }
        root.OpenSettingPanel();
        if (root.m_ChildUI.TryGetValue(UIType.SettingPanel, out var panel) && panel.GetComponent<SettingMainWindow>() is { } window)
        {
            window.Show(SettingType.Map);
        }
    }
}
