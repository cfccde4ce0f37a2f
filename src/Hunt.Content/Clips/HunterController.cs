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
        m.AddState("ForceIdle", Clip("Idle"), "Idle");
        var walk = m.AddState("Walk", Clip("Walk"), "Walk");
        var run = m.AddState("Run", Clip("Run"), "Run");
        var sprint = m.AddState("Sprint", Clip("Run"), "Run");
        sprint.Speed = 1.25f;
        var roll = m.AddState("Roll", Clip("Roll"), "Roll");
        var equip = m.AddState(HunterClips.GreatSword + "_Equip", Clip(HunterClips.GreatSword + "_Equip"), "Idle");
        var attack = m.AddState(HunterClips.GreatSword + "_Attack01", Clip(HunterClips.GreatSword + "_Attack01"), "Attack");
        var rolls = m.AddSubMachine(HunterClips.GreatSword + "_Roll");
        var hits = m.AddSubMachine("GetHit");
        var equipHits = m.AddSubMachine(HunterClips.GreatSword + "_GetHitEquip");
        var exits = new List<AnimatorState> { roll, equip, attack };
        foreach (var dir in new[] { "Fwd", "Left", "Right" })
            exits.Add(rolls.AddState("Roll_" + dir, Clip("Roll"), "Roll"));
        foreach (var dir in new[] { "Fwd", "Bwd", "Lt", "Rt" })
        {
            exits.Add(hits.AddState("GetHit_" + dir, Clip("GetHit_Fwd"), "GetHit"));
            exits.Add(equipHits.AddState("GetHit_" + dir, Clip("GetHit_Fwd"), "GetHit"));
        }
        foreach (var dir in new[] { "Fwd", "Bwd", "Air", "DonHit" })
            m.AddState("Die_" + dir, Clip("Die_Fwd"), "Die");
        m.DefaultState = idle;
        foreach (var s in exits)
        {
            var t = s.AddTransition(idle, 0.2f);
            t.HasExitTime = true;
            t.ExitTime = 0.9f;
        }
        idle.AddTransition(walk, 0.2f).When("IsMove", AnimatorConditionMode.If);
        walk.AddTransition(idle, 0.25f).When("IsMove", AnimatorConditionMode.IfNot);
        run.AddTransition(idle, 0.25f).When("IsMove", AnimatorConditionMode.IfNot);
        sprint.AddTransition(idle, 0.25f).When("IsMove", AnimatorConditionMode.IfNot);

        var upper = c.AddLayer("Upper", 0f, UpperBody()).StateMachine;
        var upperIdle = upper.AddState("Idle");
        var unarm = upper.AddState(HunterClips.GreatSword + "_Unarm", Clip(HunterClips.GreatSword + "_Unarm"), "Idle");
        upper.DefaultState = upperIdle;
        var back = unarm.AddTransition(upperIdle, 0.2f);
        back.HasExitTime = true;
        back.ExitTime = 0.95f;
        c.AddSyncedLayer("RightArm", 1, 0f, RightArm());
        c.AddSyncedLayer("LeftArm", 1, 0f, LeftArm());
        return c.Build();
    }
}
