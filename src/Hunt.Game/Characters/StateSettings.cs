namespace Hunt.Game.Characters;

/// <summary>
/// The physics and movement switches one animation state asks of the hunter: which surface its
/// capsule has, how it turns and moves (the animation driver's switches), whether its body is
/// kinematic and whether its capsule collides.
/// </summary>
public readonly record struct StateSettings(
    StateSurface Surface,
    bool ScriptRotate,
    bool AnimationRotate,
    bool ScriptMove,
    bool AnimationMove,
    bool RigidbodyVelocity,
    bool Kinematic,
    bool ForceOnGround,
    bool Gravity,
    bool Capsule)
{
    /// <summary>The settings of every state number, in number order.</summary>
    public static readonly StateSettings[] ByState =
    [
        Standing(StateSurface.Idle, rotate: false),                                  // 0 Idle
        Standing(StateSurface.Move, rotate: true),                                   // 1 Walk
        Standing(StateSurface.Move, rotate: true),                                   // 2 Run
        new(StateSurface.Move, true, true, false, true, false, true, false, true, false),    // 3 Climb
        new(StateSurface.IdleOnGround, true, true, false, false, true, false, false, true, true), // 4 Air
        new(StateSurface.Idle, true, true, true, true, false, false, false, false, true),    // 5 Jump
        Fixed(StateSurface.Roll),                                                    // 6 Roll
        Standing(StateSurface.Idle, rotate: false),                                  // 7 Land
        Standing(StateSurface.Idle, rotate: true),                                   // 8 Attack
        Standing(StateSurface.Idle, rotate: true),                                   // 9 FocusEnergy
        Standing(StateSurface.Idle, rotate: true),                                   // 10 AttackEnd
        Fixed(StateSurface.Idle),                                                    // 11 Defense
        new(StateSurface.Move, false, false, true, true, false, false, false, false, true),  // 12 AttackAir
        Fixed(StateSurface.Idle),                                                    // 13 GetHit
        Flung(),                                                                     // 14 GetHitAir
        Fixed(StateSurface.Idle),                                                    // 15 Falling
        Fixed(StateSurface.Idle),                                                    // 16 Die
        Standing(StateSurface.Move, rotate: true),                                   // 17 Slide
        Flung(),                                                                     // 18 AttackAirFall
        Standing(StateSurface.Idle, rotate: true),                                   // 19 Invincible
        Standing(StateSurface.Idle, rotate: false),                                  // 20 Shortcut
        Fixed(StateSurface.Roll),                                                    // 21 FocusEnergyRoll
    ];

    private static StateSettings Standing(StateSurface surface, bool rotate) =>
        new(surface, rotate, true, true, true, false, false, true, true, true);

    private static StateSettings Fixed(StateSurface surface) =>
        new(surface, false, false, true, true, false, false, true, true, true);

    private static StateSettings Flung() =>
        new(StateSurface.Move, false, false, false, false, true, false, false, true, true);
}

/// <summary>Which of the hunter's three physic materials a state puts on the capsule.</summary>
public enum StateSurface
{
    Idle,
    Move,
    Roll,

    /// <summary>Idle while grounded, else Move.</summary>
    IdleOnGround,
}
