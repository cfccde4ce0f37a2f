using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the blade's sharpness until the hunter's combat lands: a level and its wear.</summary>
public class WeaponSharpness : Component
{
    public int m_Level = 3;
    public float m_Worn;

    public int GetSharpnessLevel() => m_Level;

    public void Dcrease(float value) => m_Worn += value;
}
