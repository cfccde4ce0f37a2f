using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>Rides on a networked monster: each frame its entity uploads (leader) or applies (mirror) the monster's state.</summary>
public sealed class MonsterNetSync : Component
{
    private Monster? _monster;

    protected override void Awake() => _monster = GetComponent<Monster>();

    protected override void Update()
    {
        if (_monster?.m_Entity is { } entity && entity.m_Monster == _monster)
            entity.Tick();
    }
}
