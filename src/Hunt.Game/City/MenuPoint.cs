using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City;

/// <summary>
/// A city point that opens a menu window: the camera cut, the player's control taken, the menu
/// from the pool with its "Back" and its named buttons bound, each button hiding the menu and
/// opening its sub-window; "Back" closes the menu and gives control and the camera back. The
/// storage box, the shop and the smithy are such points.
/// </summary>
public abstract class MenuPoint : SceneInteractionBase
{
    public bool m_Open;

    public abstract string MenuTemplate { get; }

    public abstract string Sound { get; }

    /// <summary>True for the eased camera cut, false for the cut behind a fade.</summary>
    public abstract bool SmoothCut { get; }

    /// <summary>The named buttons under "CommonButtonGroup" with the sub-window templates they open, in binding order.</summary>
    public abstract IReadOnlyList<(string Button, string Window)> MenuButtons { get; }

    /// <summary>The open menu window; none when closed.</summary>
    public abstract GameObject? Menu { get; protected set; }

    public override void Submit()
    {
        if (m_Open)
        {
            return;
        }
        SetCamPosition(SmoothCut);
        SetPlayerControl(false);
        UIManager.GameFlow.CursorSet(true);
        m_Open = true;
        Hunt.Game.Core.UI.UIServices.Current.Play2D(Sound);
        var menu = CityWindows.Take(MenuTemplate);
        Menu = menu;
        if (menu is null)
        {
            CloseMenu();
            return;
        }
        CityWindows.Bind(menu, CityWindows.BackButton, CloseMenu);
        foreach (var (button, window) in MenuButtons)
        {
            CityWindows.Bind(menu, CityWindows.ButtonGroup + "/" + button, () =>
            {
                menu.SetActive(false);
                Open(window);
            });
        }
    }

    /// <summary>Opens a sub-window over the menu, which it shows again on its Back.</summary>
    public void Open(string window) => CityWindows.OpenSubWindow(window, Menu);

    public void CloseMenu()
    {
        m_Open = false;
        UIManager.GameFlow.CursorSet(false);
        CityWindows.Give(Menu);
        SetPlayerControl(true);
        ResetCamPosition(SmoothCut);
        Menu = null;
    }
}
