using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core.UI;

namespace Hunt.Content.Tests.City;

/// <summary>Opens a sub-window the way a player does: the point's use, then its menu's button once the menu is shown.</summary>
public static class SubWindows
{
    public static T Open<T>(CityHarness city, string pointName, string button) where T : WindowBase
    {
        var point = GameObject.Find(pointName)!.Transform.Find("Point")!.GetComponent<MenuPoint>()!;
        point.Submit();
        city.Step(90);
        CityWindows.Button(point.Menu!, CityWindows.ButtonGroup + "/" + button)!.onUp();
        city.Step(1);
        var root = UIManager.Base!.Transform;
        return Enumerable.Range(0, root.ChildCount).Select(root.GetChild)
            .Select(c => c.GetComponent<T>()).Last(w => w is not null && w.GameObject.ActiveSelf)!;
    }
}
