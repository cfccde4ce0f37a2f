using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The full-screen input mask: one object under the UI root, drawn over every other child, that
/// swallows all touches while the game waits (a rewarded ad, a network answer). Shows and hides
/// are not counted: one <see cref="Hide"/> ends any number of <see cref="Show"/>s.
/// </summary>
public static class UIMask
{
    public const string TemplateName = "UIMask";

    private static readonly EngineSlot<GameObject?> s_Mask = new(() => null);
    public static GameObject? m_Mask { get => s_Mask.Value; set => s_Mask.Value = value; }

    public static GameObject? Show()
    {
        if (!UIManager.Base.IsAlive())
        {
            return null;
        }
        if (!m_Mask.IsAlive())
        {
            var template = UIServices.Current.GetGameObject("ui", TemplateName);
            if (template is null)
            {
                Log.Error($"UI template \"{TemplateName}\" is missing");
                return null;
            }
            m_Mask = UIServices.Current.Take(TemplateName, template, UIManager.Base!.Transform, true);
        }
        else
        {
            m_Mask!.SetActive(true);
        }
        m_Mask.Transform.SetAsLastSibling();
        return m_Mask;
    }

    public static void Hide()
    {
        if (m_Mask.IsAlive())
        {
            m_Mask!.SetActive(false);
        }
    }
}
