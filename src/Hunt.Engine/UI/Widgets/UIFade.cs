namespace Hunt.Engine.UI.Widgets;

/// <summary>Cross-fades every graphic of a subtree, as toasts and panels fade in and out.</summary>
public static class UIFade
{
    public static void CrossFadeSubtree(GameObject root, float alpha, float duration, bool ignoreTimeScale)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.CrossFadeAlpha(alpha, duration, ignoreTimeScale);
        }
    }
}
