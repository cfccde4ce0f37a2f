using Hunt.Engine.Animation;

namespace Hunt.Content.Clips;

/// <summary>
/// The zombie's state machine: the states the monster driver plays by name ("Idle", "IdleWarn",
/// "AttackIdle", "Walk", "Attack.Attack_1", "GetHit1", "GetHit2", "Die", "FastTurnRt",
/// "FastTurnLt"), each tagged with one of the monster state tags, the driver's parameters, and
/// exits back to idle when a one-shot clip ends. The same paths serve the driving and the
/// mirroring peers.
/// </summary>
public static class ZombieController
{
    public static AnimatorController Build(IReadOnlyList<AnimationClip> clips)
    {
        AnimationClip Clip(string name) => clips.First(c => c.Name == name);
        var c = new AnimatorController("Zombie_1")
            .AddParameter("IsGround", AnimatorParameterType.Bool, 1f)
            .AddParameter("IsDie", AnimatorParameterType.Bool)
            .AddParameter("UnAct", AnimatorParameterType.Bool)
            .AddParameter("LoopAttack", AnimatorParameterType.Bool)
            .AddParameter("Turn", AnimatorParameterType.Float, 90f);
        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = m.AddState("Idle", Clip("Idle"), "Idle");
        var warn = m.AddState("IdleWarn", Clip("Idle"), "Idle");
        warn.Speed = 1.4f;
        var attackIdle = m.AddState("AttackIdle", Clip("Idle"), "Idle");
        attackIdle.Speed = 1.8f;
        m.AddState("Walk", Clip("Walk"), "Walk");
        var attack = m.AddSubMachine("Attack").AddState("Attack_1", Clip("Attack_1"), "Attack");
        var hit = m.AddState("GetHit1", Clip("GetHit1"), "GetHit");
        var fall = m.AddState("GetHit2", Clip("GetHit2"), "GetHitFall");
        var die = m.AddState("Die", Clip("Die"), "Die");
        var turnRt = m.AddState("FastTurnRt", Clip("FastTurnRt"), "Turn");
        var turnLt = m.AddState("FastTurnLt", Clip("FastTurnLt"), "Turn");
        m.DefaultState = idle;
        ExitTo(attack, attackIdle, 0.92f);
        ExitTo(hit, idle, 0.9f);
        ExitTo(fall, idle, 0.95f);
        ExitTo(turnRt, idle, 0.9f);
        ExitTo(turnLt, idle, 0.9f);
        m.AddAnyStateTransition(die, 0.2f).When("IsDie", AnimatorConditionMode.If);
        return c.Build();
    }

    private static void ExitTo(AnimatorState from, AnimatorState to, float exitTime)
    {
        var t = from.AddTransition(to, 0.2f);
        t.HasExitTime = true;
        t.ExitTime = exitTime;
    }
}
