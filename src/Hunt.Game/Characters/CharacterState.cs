namespace Hunt.Game.Characters;

/// <summary>
/// The hunter's state number: the position of the base-layer state's tag in
/// <see cref="CharacterAnimator.m_State"/>, kept in the animation parameter "CurrentState".
/// </summary>
public enum CharacterState
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Climb = 3,
    Air = 4,
    Jump = 5,
    Roll = 6,
    Land = 7,
    Attack = 8,
    FocusEnergy = 9,
    AttackEnd = 10,
    Defense = 11,
    AttackAir = 12,
    GetHit = 13,
    GetHitAir = 14,
    Falling = 15,
    Die = 16,
    Slide = 17,
    AttackAirFall = 18,
    Invincible = 19,
    Shortcut = 20,
    FocusEnergyRoll = 21,
}
