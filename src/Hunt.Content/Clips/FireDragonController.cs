using Hunt.Engine.Animation;

namespace Hunt.Content.Clips;

/// <summary>
/// The fire dragon's state machine: the ground states the monster driver plays by name, the
/// attacks "Attack.Attack_1" to "Attack.Attack_8" (5, 6 and 8 held while "LoopAttack"; 7 takes
/// off into "FlyIdle"), the flight states "FlyIdle", "FlyMove", "FlyTurnRt", "FlyTurnLt" and
/// "Land", the flight attacks "AttackFly.Attack_1" to "AttackFly.Attack_3" (2 held; 3 lands),
/// and the fall after a blow in the air ("FlyGetHitToFalling", "Falling" until "IsGround",
/// "FlyFallToGround"). Every state carries one of the monster state tags; death comes from any
/// state once "IsDie" is set and the dragon is on the ground.
/// </summary>
public static class FireDragonController
{
    public static AnimatorController Build(IReadOnlyList<AnimationClip> clips)
    {
        AnimationClip Clip(string name) => clips.First(c => c.Name == name);
        var c = MonsterStates.Controller("FireDragon_Normal");
        var m = c.AddLayer("Base Layer").StateMachine;
        var (idle, attackIdle, die) = MonsterStates.Ground(m, Clip);

        var flyIdle = m.AddState("FlyIdle", Clip("FlyIdle"), "FlyIdle");
        m.AddState("FlyMove", Clip("FlyMove"), "FlyMove");
        MonsterStates.ExitTo(m.AddState("FlyTurnRt", Clip("FlyTurnRt"), "Turn"), flyIdle, 0.9f);
        MonsterStates.ExitTo(m.AddState("FlyTurnLt", Clip("FlyTurnLt"), "Turn"), flyIdle, 0.9f);
        MonsterStates.ExitTo(m.AddState("Land", Clip("Land"), "Land"), idle, 0.9f);

        var attack = m.AddSubMachine("Attack");
        foreach (var n in new[] { 1, 2, 3, 4 })
            MonsterStates.Attack(attack, $"Attack_{n}", Clip($"Attack_{n}"), attackIdle);
        foreach (var n in new[] { 5, 6, 8 })
            MonsterStates.LoopAttack(attack, $"Attack_{n}", Clip($"Attack_{n}"), Clip($"Attack_{n}_Loop"), Clip($"Attack_{n}_End"), attackIdle);
        MonsterStates.Attack(attack, "Attack_7", Clip("Attack_7"), flyIdle);

        var fly = m.AddSubMachine("AttackFly");
        MonsterStates.Attack(fly, "Attack_1", Clip("AttackFly_1"), flyIdle, "AttackAir");
        MonsterStates.LoopAttack(fly, "Attack_2", Clip("AttackFly_2"), Clip("AttackFly_2_Loop"), Clip("AttackFly_2_End"), flyIdle, "AttackAir");
        MonsterStates.Attack(fly, "Attack_3", Clip("AttackFly_3"), attackIdle, "AttackAir");

        var hit = m.AddState("FlyGetHitToFalling", Clip("FlyGetHitToFalling"), "GetHitAir");
        var falling = m.AddState("Falling", Clip("Falling"), "Falling");
        var down = m.AddState("FlyFallToGround", Clip("FlyFallToGround"), "GetHitFall");
        MonsterStates.ExitTo(hit, falling, 0.9f, 0.1f);
        falling.AddTransition(down, 0.1f).When("IsGround", AnimatorConditionMode.If);
        MonsterStates.ExitTo(down, idle, 0.95f);

        m.AddAnyStateTransition(die, 0.2f).When("IsDie", AnimatorConditionMode.If).When("IsGround", AnimatorConditionMode.If);
        return c.Build();
    }
}
