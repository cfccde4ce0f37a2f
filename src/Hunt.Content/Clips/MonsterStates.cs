using Hunt.Engine.Animation;

namespace Hunt.Content.Clips;

/// <summary>
/// What the monster controllers share: the driver's parameters, the ground states it plays by
/// name (idles, walk, turns, hits, death), exits back when a one-shot clip ends and looping
/// attacks that hold while "LoopAttack" is set. Used by the monster controllers (the zombie's
/// keeps its own ground states and uses the attack helpers).
/// </summary>
public static class MonsterStates
{
    /// <summary>The controller with the flags "IsGround", "IsDie", "UnAct", "LoopAttack" and the float "Turn".</summary>
    public static AnimatorController Controller(string name) => new AnimatorController(name)
        .AddParameter("IsGround", AnimatorParameterType.Bool, 1f)
        .AddParameter("IsDie", AnimatorParameterType.Bool)
        .AddParameter("UnAct", AnimatorParameterType.Bool)
        .AddParameter("LoopAttack", AnimatorParameterType.Bool)
        .AddParameter("Turn", AnimatorParameterType.Float, 90f);

    /// <summary>
    /// "Idle" (the default), "IdleWarn", "AttackIdle", "Walk", "GetHit1", "GetHit2", "Die",
    /// "FastTurnRt" and "FastTurnLt" from the clips of those names (the idles share "Idle");
    /// returns the idle and the combat idle the attacks end in.
    /// </summary>
    public static (AnimatorState Idle, AnimatorState AttackIdle, AnimatorState Die) Ground(AnimatorStateMachine m, Func<string, AnimationClip> clip)
    {
        var idle = m.AddState("Idle", clip("Idle"), "Idle");
        m.AddState("IdleWarn", clip("Idle"), "Idle").Speed = 1.4f;
        var attackIdle = m.AddState("AttackIdle", clip("Idle"), "Idle");
        attackIdle.Speed = 1.8f;
        m.AddState("Walk", clip("Walk"), "Walk");
        ExitTo(m.AddState("GetHit1", clip("GetHit1"), "GetHit"), idle, 0.9f);
        ExitTo(m.AddState("GetHit2", clip("GetHit2"), "GetHitFall"), idle, 0.95f);
        var die = m.AddState("Die", clip("Die"), "Die");
        ExitTo(m.AddState("FastTurnRt", clip("FastTurnRt"), "Turn"), idle, 0.9f);
        ExitTo(m.AddState("FastTurnLt", clip("FastTurnLt"), "Turn"), idle, 0.9f);
        m.DefaultState = idle;
        return (idle, attackIdle, die);
    }

    /// <summary>A one-shot attack state (e.g. "Attack_1") that returns to <paramref name="after"/> near its end.</summary>
    public static AnimatorState Attack(AnimatorStateMachine sub, string name, AnimationClip clip, AnimatorState after, string tag = "Attack")
    {
        var s = sub.AddState(name, clip, tag);
        ExitTo(s, after, 0.92f);
        return s;
    }

    /// <summary>
    /// A held attack: the state <paramref name="name"/> winds up into name + "_Loop", which repeats
    /// while "LoopAttack" is set and then eases out through name + "_End" (tagged "AttackEnd") to
    /// <paramref name="after"/>.
    /// </summary>
    public static AnimatorState LoopAttack(AnimatorStateMachine sub, string name, AnimationClip start, AnimationClip loop, AnimationClip end,
        AnimatorState after, string tag = "Attack")
    {
        var s = sub.AddState(name, start, tag);
        var hold = sub.AddState(name + "_Loop", loop, tag);
        var finish = sub.AddState(name + "_End", end, "AttackEnd");
        ExitTo(s, hold, 0.95f, 0.1f);
        hold.AddTransition(finish, 0.15f).When("LoopAttack", AnimatorConditionMode.IfNot);
        ExitTo(finish, after, 0.9f);
        return s;
    }

    public static AnimatorTransition ExitTo(AnimatorState from, AnimatorState to, float exitTime, float fade = 0.2f)
    {
        var t = from.AddTransition(to, fade);
        t.HasExitTime = true;
        t.ExitTime = exitTime;
        return t;
    }
}
