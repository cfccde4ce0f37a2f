/*
 * Shows one damage number; DamageCountGroup calls Show again on the same item when it reuses it,
 * so each call sets everything anew.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Characters.Feedback;

/// <summary>One damage number of the template "DamageCount": its label, its rise-and-fade animation, two font sizes and three colours.</summary>
public class DamageCountText : Component
{
    public const string ClipName = "DamageCount";

    public Label? m_Text;
    public UIAnimation? m_Animation;
    public int[] m_TextSize = [40, 60];
    public Color[] m_Color = [Color.White, new(1f, 0.85f, 0.3f, 1f), new(0.6f, 0.6f, 0.6f, 1f)];

    public void Show(string text, int isCritical, int relation, Vector3 position)
    {
        if (m_Text is not null)
        {
            m_Text.Text = text;
            // Clamping keeps odd flags usable: 0 gives 40, 1 or more gives 60. Both arrays need at
            // least one entry, or Clamp throws.
            m_Text.FontSize = m_TextSize[Math.Clamp(isCritical, 0, m_TextSize.Length - 1)];
            m_Text.Color = m_Color[Math.Clamp(relation, 0, m_Color.Length - 1)];
        }
        // Stopped first so that a reused item starts its animation over.
        m_Animation?.Stop();
        Transform.Position = position;
        m_Animation?.Play(ClipName);
    }
}
