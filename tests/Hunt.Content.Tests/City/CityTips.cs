using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Content.Tests.City;

/// <summary>The dialogs open under the scene's UI root.</summary>
public static class CityTips
{
    public static TipWindow Last()
    {
        var root = UIManager.Base!.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            if (root.GetChild(i).GameObject.ActiveSelf && root.GetChild(i).GetComponent<TipWindow>() is { } tip)
            {
                return tip;
            }
        }
        throw new InvalidOperationException("no dialog is open");
    }

    /// <summary>Closes every open dialog, so the shared open-dialog count is back at 0 for the next test.</summary>
    public static void CloseAll()
    {
        var root = UIManager.Base!.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            if (root.GetChild(i).GameObject.ActiveSelf && root.GetChild(i).GetComponent<TipWindow>() is { } tip)
            {
                tip.Close();
            }
        }
    }
}
