namespace Hunt.Game.World.Monsters;

/// <summary>A monster's state number: the index of its state tag.</summary>
public enum MonsterStateTag
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Climb = 3,
    GetHitFall = 4,
    Turn = 5,
    FlyIdle = 6,
    Land = 7,
    Attack = 8,
    FlyMove = 9,
    AttackEnd = 10,
    Defense = 11,
    AttackAir = 12,
    GetHit = 13,
    GetHitAir = 14,
    Falling = 15,
    Die = 16,
}
