using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>The floating damage numbers on the UI root's effect canvas; the combat subsystem fills it out.</summary>
public class DamageCountGroup : Component
{
}
