using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City;

/// <summary>
/// How the city's points make their windows: pooled copies of the "ui" templates under the scene's
/// UI root, at its position, unrotated and on top; buttons found by path and bound on release;
/// sub-windows opened with the menu they return to.
/// </summary>
public static class CityWindows
{
    public const string Bundle = "ui";
    public const string BackButton = "Back";
    public const string ButtonGroup = "CommonButtonGroup";

    /// <summary>A pooled window of <paramref name="template"/> under the UI root, or null without root or template.</summary>
    public static GameObject? Take(string template)
    {
        var root = UIManager.Base;
        if (!root.IsAlive())
        {
            Log.Error(TipWindow.NoRootError);
            return null;
        }
        var source = UIServices.Current.GetGameObject(Bundle, template);
        if (source is null)
        {
            Log.Warning($"UI template \"{template}\" is missing");
            return null;
        }
        var window = UIServices.Current.Take(template, source, root!.Transform, true);
        window.Transform.Position = root.Transform.Position;
        window.Transform.Rotation = Quaternion.Identity;
        window.Transform.SetAsLastSibling();
        return window;
    }

    public static void Give(GameObject? window)
    {
        if (window.IsAlive())
        {
            UIServices.Current.Give(window!, "");
        }
    }

    public static CustomButton? Button(GameObject window, string path) =>
        window.Transform.Find(path)?.GetComponent<CustomButton>();

    /// <summary>Sets the release action of the button at <paramref name="path"/>, when the window has it.</summary>
    public static CustomButton? Bind(GameObject window, string path, Action onUp)
    {
        var button = Button(window, path);
        if (button is not null)
        {
            button.onUp = onUp;
        }
        return button;
    }

    /// <summary>
    /// Opens the sub-window of <paramref name="template"/> over the hidden <paramref name="menu"/>;
    /// without that window the menu comes back at once, so the player is never left without one.
    /// </summary>
    public static WindowBase? OpenSubWindow(string template, GameObject? menu)
    {
        var window = Take(template);
        var component = window?.GetComponent<WindowBase>();
        if (component is null)
        {
            Give(window);
            if (menu.IsAlive())
            {
                menu!.SetActive(true);
            }
            return null;
        }
        component.Init(menu);
        return component;
    }
}
