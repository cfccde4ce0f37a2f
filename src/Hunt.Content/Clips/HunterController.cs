/*
 * Builds the hunter's animator controller in one pass, wiring named clips into states, transitions
 * and masked layers. Build adds the parameters, fills the base layer, and gathers in the list
 * "back" the one-shot states that return to idle. Attacks adds the great-sword states to the same
 * machine and list, so it has to run before the loop that gives each listed state its exit. The
 * upper-body layers come last, and the two arm layers refer to "Upper" by index.
 */
using Hunt.Content.Models;
using Hunt.Engine.Animation;

namespace Hunt.Content.Clips;

/// <summary>
/// A starting controller for the hunter with the layer layout the character driver relies on:
/// "Base Layer" (full body; locomotion, attack, roll, hits, death, every state tagged with a
/// character state), "Upper" (upper body, for sheathing and item use), and "RightArm" / "LeftArm",
/// synced to "Upper" so an arm clip shows on one arm. Parameters are the driver's.
/// </summary>
public static class HunterController
{
    /// <summary>
    /// Each flag starts false apart from IsGround, which starts at 1 so a new hunter counts as
    /// standing. The conditions in Build and Attacks repeat these names as plain strings, so a
    /// rename here must be made there too.
    /// </summary>
    public static readonly string[] BoolParameters =
    [
        "ReqJump", "ReqAttack_1", "ReqAttack_2", "ReqSpecial_1", "ReqSpecial_2", "IsDie", "IsFall", "Peeling", "FocusEnergy",
        "FocusSpecial_1", "FocusSpecial_2", "IsMove", "IsRun", "IsSprint", "IsGround", "IsSlide",
    ];

    public static readonly string[] FloatParameters =
        ["Speed", "ZSpeed", "XSpeed", "XSpeedR", "GroundHeight", "RigidbodyY", "ClimbHeight", "Turn", "MaxFocusEnergy"];

    public static BoneMask UpperBody() => new BoneMask("UpperBody").Include(BipedSkeleton.Spine);

    public static BoneMask RightArm() => new BoneMask("RightArm").Include("shoulder_r");

    public static BoneMask LeftArm() => new BoneMask("LeftArm").Include("shoulder_l");

    public static AnimatorController Build(IReadOnlyList<AnimationClip> clips, string name = "Female_01")
    {
        // First takes the earliest clip of a duplicated name and throws InvalidOperationException
        // when there is none, so a missing clip stops the build.
        AnimationClip Clip(string clip) => clips.First(c => c.Name == clip);
        var c = new AnimatorController(name);
        foreach (var p in BoolParameters)
            c.AddParameter(p, AnimatorParameterType.Bool, p == "IsGround" ? 1f : 0f);
        foreach (var p in FloatParameters)
            c.AddParameter(p, AnimatorParameterType.Float);
        c.AddParameter("CurrentState", AnimatorParameterType.Int);
        c.AddParameter("InvincibleGetHit", AnimatorParameterType.Trigger);

        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = m.AddState("Idle", Clip("Idle"), "Idle");
        m.DefaultState = idle;
        m.AddState("ForceIdle", Clip("Idle"), "Idle");
        var walk = m.AddState("Walk", Clip("Walk"), "Walk");
        var run = m.AddState("Run", Clip("Run"), "Run");
        var sprint = m.AddState("Sprint", Clip("Run"), "Run");
        sprint.Speed = 1.3f;
        var locomotion = new[] { walk, run, sprint };
        var turnRt = m.AddState("Turn_Rt", Clip("Turn_Rt"), "Walk");
        var turnLt = m.AddState("Turn_Lt", Clip("Turn_Lt"), "Walk");
        // The three ways out of idle overlap: with IsMove set and XSpeedR at 0.5, both the right
        // turn and the walk match. The turns are added ahead of the walk, which tests IsMove
        // alone; keep that order.
        idle.AddTransition(turnRt, 0.1f).When("IsMove", AnimatorConditionMode.If).When("XSpeedR", AnimatorConditionMode.Greater, 0.4f);
        idle.AddTransition(turnLt, 0.1f).When("IsMove", AnimatorConditionMode.If).When("XSpeedR", AnimatorConditionMode.Less, -0.4f);
        idle.AddTransition(walk, 0.2f).When("IsMove", AnimatorConditionMode.If);
        foreach (var turn in new[] { turnRt, turnLt })
        {
            Exit(turn, walk, 0.9f, 0.15f);
            turn.AddTransition(idle, 0.2f).When("IsMove", AnimatorConditionMode.IfNot);
        }
        foreach (var move in locomotion)
            move.AddTransition(idle, 0.25f).When("IsMove", AnimatorConditionMode.IfNot);

        var air = m.AddSubMachine("Airborne");
        var fall = air.AddState("Fall", Clip("Fall"), "Air");
        var land = m.AddState("Land", Clip("Land"), "Land");
        foreach (var start in new[] { air.AddState("JumpFwd_LU_Start", Clip("Jump"), "Air"), air.AddState("JumpFwd_Lu_In", Clip("Fall"), "Air") })
        {
            start.Speed = 2f;
            Exit(start, fall, 0.9f, 0.15f);
            start.AddTransition(land, 0.1f).When("IsGround", AnimatorConditionMode.If);
        }
        fall.AddTransition(land, 0.1f).When("IsGround", AnimatorConditionMode.If);
        Exit(land, idle, 0.8f, 0.15f);
        // Standing still, landing runs to 0.8 of the clip before idle; with IsMove set it may go
        // to walk from 0.4. On a 1 s clip that is 0.4 s sooner.
        var landMoving = land.AddTransition(walk, 0.2f).When("IsMove", AnimatorConditionMode.If);
        landMoving.HasExitTime = true;
        landMoving.ExitTime = 0.4f;
        var jump = m.AddState("Jump", Clip("Jump"), "Jump");
        foreach (var from in new[] { idle, walk, run, sprint, land, turnRt, turnLt })
            from.AddTransition(jump, 0.1f).When("ReqJump", AnimatorConditionMode.If);
        Exit(jump, fall, 0.95f, 0.1f);
        // The exit time matters because a jump starts from grounded states: on IsGround alone, a
        // flag not yet cleared at take-off would send it to land at once.
        jump.AddTransition(land, 0.1f).When("IsGround", AnimatorConditionMode.If).HasExitTime = true;

        // Collects the one-shot states that share a timed exit to idle. A state that must hold
        // until a flag changes, such as Boqu_Loop, stays out, or it would leave on time alone.
        var back = new List<AnimatorState> { m.AddState("Roll", Clip("Roll"), "Roll") };
        var rolls = m.AddSubMachine(HunterClips.GreatSword + "_Roll");
        foreach (var dir in new[] { "Fwd", "Left", "Right" })
            back.Add(rolls.AddState("Roll_" + dir, Clip("Roll"), "Roll"));
        var climbs = m.AddSubMachine(HunterClips.GreatSword + "_Climb");
        foreach (var climb in new[] { "Climb_Running_1m", "Climb_05m" })
        {
            back.Add(m.AddState(climb, Clip(climb), "Climb"));
            back.Add(climbs.AddState(climb + "_Hold", Clip(climb), "Climb"));
        }
        back.Add(m.AddState(HunterClips.GreatSword + "_Equip", Clip(HunterClips.GreatSword + "_Equip"), "Idle"));
        back.Add(m.AddState("Shiqu", Clip("Shiqu"), "Idle"));
        var boqu = m.AddState("Boqu", Clip("Boqu"), "Idle");
        var boquLoop = m.AddState("Boqu_Loop", Clip("Boqu_Loop"), "Idle");
        var boquEnd = m.AddState("Boqu_End", Clip("GetUp"), "Idle");
        // The opening leads into the loop, the loop holds while Peeling is set, and clearing it
        // starts the end. Only the end joins the list, since listing the opening would give it a
        // second exit at the same 0.9.
        Exit(boqu, boquLoop, 0.9f, 0.1f);
        boquLoop.AddTransition(boquEnd, 0.2f).When("Peeling", AnimatorConditionMode.IfNot);
        back.Add(boquEnd);
        back.Add(m.AddState("Damo_Start_0", Clip("Damo_Start_0"), "Shortcut"));
        back.Add(m.AddState("Slide", Clip("Fall"), "Slide"));
        back.Add(m.AddState("GetHitAir", Clip("FallDown"), "GetHitAir"));
        back.Add(m.AddState("Invincible", Clip(HunterClips.GreatSword + "_Invincible"), "Invincible"));

        Attacks(m, Clip, back, idle, walk);

        var down = m.AddState("Falling", Clip("FallDown"), "Falling");
        // Speed 0 stops the clip's time, so an exit time would never be reached; the state is left
        // through the IsFall condition instead.
        down.Speed = 0f;
        var getUp = m.AddState("GetUp", Clip("GetUp"), "Idle");
        down.AddTransition(getUp, 0.2f).When("IsFall", AnimatorConditionMode.IfNot);
        back.Add(getUp);
        var hits = m.AddSubMachine("GetHit");
        var equipHits = m.AddSubMachine(HunterClips.GreatSword + "_GetHitEquip");
        foreach (var dir in new[] { "Fwd", "Bwd", "Lt", "Rt" })
        {
            foreach (var machine in new[] { hits, equipHits })
            {
                back.Add(machine.AddState("GetHit_" + dir, Clip("GetHit_Fwd"), "GetHit"));
                var thrown = machine.AddState("FallDown_" + dir, Clip("FallDown"), "GetHit");
                var lie = thrown.AddTransition(down, 0.1f).When("IsFall", AnimatorConditionMode.If);
                lie.HasExitTime = true;
                lie.ExitTime = 0.95f;
                back.Add(thrown);
            }
        }
        var rebirth = m.AddState("Rebirth", Clip("GetUp"), "Idle");
        back.Add(rebirth);
        // The death states are kept out of the list so the body stays down while IsDie is set.
        // Clearing it leads through Rebirth, which is listed and so goes on to idle.
        foreach (var dir in new[] { "Fwd", "Bwd", "Air", "DonHit" })
            m.AddState("Die_" + dir, Clip("Die_Fwd"), "Die").AddTransition(rebirth, 0.2f).When("IsDie", AnimatorConditionMode.IfNot);
        foreach (var s in back)
            Exit(s, idle, 0.9f, 0.2f);

        // Order counts here: this is the second layer, index 1, and the synced arm layers below
        // name their source by that number. A layer inserted ahead of it would make them follow
        // the wrong one.
        var upper = c.AddLayer("Upper", 0f, UpperBody()).StateMachine;
        var upperIdle = upper.AddState("Idle");
        var unarm = upper.AddState(HunterClips.GreatSword + "_Unarm", Clip(HunterClips.GreatSword + "_Unarm"), "Idle");
        upper.DefaultState = upperIdle;
        Exit(unarm, upperIdle, 0.95f, 0.2f);
        Exit(upper.AddState("Heyao_Start_0", Clip("Heyao_Start_0"), "Idle"), upperIdle, 0.95f, 0.2f);
        c.AddSyncedLayer("RightArm", 1, 0f, RightArm());
        c.AddSyncedLayer("LeftArm", 1, 0f, LeftArm());
        return c.Build();
    }

    /// <summary>
    /// The great-sword attacks: the first and second swings with their combos, the draw into an
    /// attack, the specials, the recovery after them, the charge and its roll, the air attack,
    /// bounces and guards.
    /// </summary>
    private static void Attacks(AnimatorStateMachine m, Func<string, AnimationClip> clip, List<AnimatorState> back, AnimatorState idle, AnimatorState walk)
    {
        const string w = HunterClips.GreatSword;
        var swing = clip(w + "_Attack01");
        var first = m.AddState(w + "_Attack01", swing, "Attack");
        var second = m.AddState(w + "_Attack02", clip(w + "_Attack02"), "Attack");
        second.Speed = 1.2f;
        var end = m.AddState(w + "_AttackEnd", clip("Idle"), "AttackEnd");
        // Either request carries the first swing into the second, but only ReqAttack_1 leads back,
        // so repeating it alternates the two. A combo opens at 0.55 of the swing, before the 0.9
        // exit to recovery.
        foreach (var (from, to, pulse) in new[] { (first, second, "ReqAttack_1"), (first, second, "ReqAttack_2"), (second, first, "ReqAttack_1") })
        {
            var combo = from.AddTransition(to, 0.15f).When(pulse, AnimatorConditionMode.If);
            combo.HasExitTime = true;
            combo.ExitTime = 0.55f;
        }
        var draw = m.AddState(w + "_AttackToHoldWeapon", clip(w + "_AttackToHoldWeapon"), "Attack");
        foreach (var s in new[] { first, second, draw, m.AddState(w + "_Special01", clip(w + "_Special01"), "Attack"), m.AddState(w + "_Special02", clip(w + "_Special02"), "Attack") })
            Exit(s, end, 0.9f, 0.15f);
        // The recovery after a swing is short, and moving leaves it at once; a blow asked for in it
        // is struck, not lost.
        Exit(end, idle, 0.25f, 0.2f);
        end.AddTransition(first, 0.15f).When("ReqAttack_1", AnimatorConditionMode.If);
        end.AddTransition(second, 0.15f).When("ReqAttack_2", AnimatorConditionMode.If);
        end.AddTransition(walk, 0.2f).When("IsMove", AnimatorConditionMode.If);
        var focus = m.AddSubMachine(w + "_Attack01_FocusEnergy");
        var charge = focus.AddState("Charge", clip(w + "_Equip"), "FocusEnergy");
        charge.Speed = 0.3f;
        // FocusEnergy still set at 0.3 of the first swing turns it into the charge, which has no
        // timed exit and lasts while the flag stays set.
        var hold = first.AddTransition(charge, 0.1f).When("FocusEnergy", AnimatorConditionMode.If);
        hold.HasExitTime = true;
        hold.ExitTime = 0.3f;
        // Release re-enters the first swing at 0.35, just beyond the 0.3 where the charge broke
        // off, so the wind-up is not repeated and the 0.55 combo point still lies ahead.
        charge.AddTransition(first, 0.1f, DurationUnit.Fixed).When("FocusEnergy", AnimatorConditionMode.IfNot).Offset = 0.35f;
        back.Add(focus.AddState("AttackRoll", clip("Roll"), "FocusEnergyRoll"));
        var airAttack = m.AddState(w + "_AttackAir", clip(w + "_AttackAir"), "AttackAir");
        var airFall = m.AddState("AttackAirFall", clip("Fall"), "AttackAirFall");
        // The air attack runs into a fall that waits for IsGround; neither state is listed for the
        // timed return to idle, which could come while still in the air.
        Exit(airAttack, airFall, 0.8f, 0.1f);
        airFall.AddTransition(idle, 0.1f).When("IsGround", AnimatorConditionMode.If);
        var bounces = m.AddSubMachine(w + "_SpringKnife");
        foreach (var dir in new[] { "Fwd", "Bwd", "Lt", "Rt" })
            back.Add(bounces.AddState("SpringKnife_" + dir, clip("GetHit_Fwd"), "AttackEnd"));
        back.Add(m.AddState(w + "_Defense_GetHit", clip("GetHit_Fwd"), "Defense"));
        back.Add(m.AddState(w + "_Defense_Broken", clip("GetHit_Fwd"), "Defense"));
    }

    /// <summary>
    /// Adds an unconditional transition taken at a fraction of the clip: 0.9 on a 2 s clip at
    /// normal speed is 1.8 s in. Transitions that also need a flag set their exit time themselves.
    /// </summary>
    private static void Exit(AnimatorState from, AnimatorState to, float exitTime, float duration)
    {
        var t = from.AddTransition(to, duration);
        t.HasExitTime = true;
        t.ExitTime = exitTime;
    }
}
