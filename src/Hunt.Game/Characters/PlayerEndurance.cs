/*
 * Mirrors stamina changes onto the HUD: each override lets the base class update its values first
 * and only then calls Show, which would otherwise draw the old numbers; without a base UI, drawing
 * is skipped.
 */
using Hunt.Game.Core.UI;

namespace Hunt.Game.Characters;

/// <summary>The local player's stamina, shown on the HUD's stamina bar after every change.</summary>
public class PlayerEndurance : CharacterEndurance
{
    public override void Init(Character character)
    {
        base.Init(character);
        Show();
    }

    public override void SetEndurance(float value)
    {
        base.SetEndurance(value);
        Show();
    }

    public override void Decrease(float value)
    {
        base.Decrease(value);
        Show();
    }

    public override void Add(float value)
    {
        base.Add(value);
        Show();
    }

    private void Show() => UIManager.Base?.SetEnduranceUI(m_CurrentValue, m_TargetValue, m_MaxValue);
}
