namespace Hunt.Game.World.Monsters;

/// <summary>
/// What a state switches on entry: the capsule's material (move: frictionless), script and
/// animation turning and moving, gravity, kinematic body, capsule, IK (null: left as it was),
/// whether the brain may act, and whether every attack check is switched off.
/// </summary>
public readonly record struct MonsterStateProfile(
    bool MoveMaterial, bool ScriptRotate, bool AnimationRotate, bool ScriptMove, bool AnimationMove,
    bool Gravity, bool Kinematic, bool Capsule, bool? IK, bool CanAct, bool ResetAttack)
{
    private const bool I = false, M = true, on = true, off = false;

    /// <summary>One profile per state number, in tag order.</summary>
    public static readonly MonsterStateProfile[] All =
    [
        new(I, on, on, on, on, on, off, on, on, true, false),       // Idle
        new(M, on, on, on, on, on, off, on, on, true, false),       // Walk
        new(M, on, on, on, on, on, off, on, on, true, false),       // Run
        new(M, on, on, off, on, on, on, off, null, false, false),   // Climb
        new(I, on, on, on, on, on, off, on, on, true, false),       // GetHitFall
        new(I, on, on, on, on, off, off, on, off, false, false),    // Turn
        new(M, on, on, on, on, off, off, on, off, true, false),     // FlyIdle
        new(I, on, on, on, on, on, off, on, off, false, false),     // Land
        new(I, off, on, on, on, on, off, on, off, false, true),     // Attack
        new(M, on, on, on, off, on, off, on, off, true, false),     // FlyMove
        new(I, off, on, on, on, on, off, on, off, true, false),     // AttackEnd
        new(I, off, off, on, on, on, off, on, off, false, true),    // Defense
        new(M, off, on, off, on, off, off, on, off, false, false),  // AttackAir
        new(I, off, off, on, on, on, off, on, off, false, true),    // GetHit
        new(M, off, off, on, on, on, off, on, off, false, true),    // GetHitAir
        new(I, off, off, on, on, on, off, on, off, false, false),   // Falling
        new(I, off, off, on, on, off, on, off, off, false, true),   // Die
    ];
}
