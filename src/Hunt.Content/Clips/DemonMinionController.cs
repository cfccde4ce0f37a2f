using Hunt.Engine.Animation;

namespace Hunt.Content.Clips;

/// <summary>
/// The demon minion's state machine: the ground states the monster driver plays by name, the
/// attacks "Attack.Attack_1" to "Attack.Attack_4" and the held frenzy "Attack.Attack_5" (wind-up,
/// loop while "LoopAttack", "AttackEnd"), every state tagged with one of the monster state tags,
/// and death from any state once "IsDie" is set.
/// </summary>
public static class DemonMinionController
{
    public static AnimatorController Build(IReadOnlyList<AnimationClip> clips)
    {
        AnimationClip Clip(string name) => clips.First(c => c.Name == name);
        var c = MonsterStates.Controller("DemonMinion_Normal");
        var m = c.AddLayer("Base Layer").StateMachine;
        var (_, attackIdle, die) = MonsterStates.Ground(m, Clip);
        var attack = m.AddSubMachine("Attack");
        foreach (var n in new[] { 1, 2, 3, 4 })
            MonsterStates.Attack(attack, $"Attack_{n}", Clip($"Attack_{n}"), attackIdle);
        MonsterStates.LoopAttack(attack, "Attack_5", Clip("Attack_5"), Clip("Attack_5_Loop"), Clip("Attack_5_End"), attackIdle);
        m.AddAnyStateTransition(die, 0.2f).When("IsDie", AnimatorConditionMode.If);
        return c.Build();
    }
}
