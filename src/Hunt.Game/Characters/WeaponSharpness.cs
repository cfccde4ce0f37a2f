namespace Hunt.Game.Characters;

/// <summary>
/// The blade's sharpness: the amount left of each level still there, in level order. Each hit
/// wears the highest level; the first level is never removed. Sharpening refills it from the row.
/// The HUD's sharpness bar, while there is one, follows every change.
/// </summary>
public class WeaponSharpness : Hunt.Engine.Core.Component
{
    public Character? m_Character;
    public List<float> m_Sharpness = [];

    public void Init(Character character)
    {
        m_Character = character;
        ResetSharpness();
    }

    public void ResetSharpness()
    {
        m_Sharpness.Clear();
        m_Sharpness.AddRange(m_Character?.m_WeaponData?.Sharpness ?? [0f]);
        if (m_Sharpness.Count == 0)
        {
            m_Sharpness.Add(0f);
        }
        Bar()?.InitSharpnessState(m_Sharpness);
    }

    /// <summary>Wear (spelled so by its callers): takes from the last level, removing used-up levels but the first.</summary>
    public void Dcrease(float value)
    {
        while (m_Sharpness.Count > 0)
        {
            int last = m_Sharpness.Count - 1;
            value -= m_Sharpness[last];
            if (value > 0f)
            {
                if (m_Sharpness.Count > 1)
                {
                    m_Sharpness.RemoveAt(last);
                    continue;
                }
                m_Sharpness[0] = 0f;
                break;
            }
            m_Sharpness[last] = -value;
            break;
        }
        Bar()?.SetSharpnessState(m_Sharpness);
    }

    /// <summary>Partial refill of the last level; the overflow opens the next level.</summary>
    public void Add(float value)
    {
        var full = m_Character?.m_WeaponData?.Sharpness ?? [];
        int last = m_Sharpness.Count - 1;
        if (last < 0 || last >= full.Length)
        {
            return;
        }
        float room = full[last] - m_Sharpness[last];
        if (room - value > 0f)
        {
            m_Sharpness[last] += value;
        }
        else
        {
            m_Sharpness[last] = full[last];
            if (m_Sharpness.Count < full.Length)
            {
                m_Sharpness.Add(value - room);
            }
        }
        Bar()?.SetSharpnessState(m_Sharpness);
    }

    /// <summary>Only the local hunter's blade shows on the HUD; a mirrored hunter's wears unseen.</summary>
    private ISharpnessBar? Bar() =>
        m_Character is { m_CharacterType: CharacterType.Player } ? Registered<ISharpnessBar>.Live : null;

    /// <summary>The running attack's sharpness offset plus the levels left.</summary>
    public int GetSharpnessLevel() => (m_Character?.m_CurrentAttackData?.SharpnessLevel ?? 0) + m_Sharpness.Count;
}
