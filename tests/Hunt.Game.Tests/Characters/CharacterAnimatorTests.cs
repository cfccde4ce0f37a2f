/*
 * Puts a real Character, with its Animator on a child object, through its CharacterAnimator driver
 * and checks which state the base layer ends up in. The constructor builds a small controller,
 * assigns it and the player type to the character before Init, then reads the driver and lets two
 * frames pass. Each test asks the driver for states through Play, steps frames, and compares the
 * layer's current state, the played name, the waiting request or the state number.
 */
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.Tests.Core;

namespace Hunt.Game.Tests.Characters;

/// <summary>The driver's guard of hit clips, its one waiting request, and the state number read from the tags.</summary>
public sealed class CharacterAnimatorTests : CoreTestBase
{
    private readonly Character m_Character;
    private readonly CharacterAnimator m_Driver;
    private readonly Animator m_Animator;

    public CharacterAnimatorTests()
    {
        var controller = new AnimatorController("Hunter");
        var m = controller.AddLayer("Base Layer").StateMachine;
        m.DefaultState = m.AddState("Idle", Clip("Idle"), "Idle");
        m.AddState("Walk", Clip("Walk"), "Walk");
        m.AddState("Roll", Clip("Roll"), "Roll");
        // No character state has this tag, so StateOfTag gives -1 for it; the last test relies on
        // that.
        m.AddState("Odd", Clip("Odd"), "NoSuchTag");
        // States in here are requested by path, as in "GetHit.GetHit_Fwd", but the animator
        // reports the short name "GetHit_Fwd". That is why the requested and expected names differ
        // in the rows below.
        var hits = m.AddSubMachine("GetHit");
        hits.AddState("GetHit_Fwd", Clip("Hit"), "GetHit");
        hits.AddState("FallDown_Bwd", Clip("Down"), "GetHit");
        var root = new GameObject("Hunter");
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        m_Animator = model.AddComponent<Animator>();
        m_Character = root.AddComponent<Character>();
        m_Character.m_CharacterType = CharacterType.Player;
        m_Character.m_RuntimeAnimatorControllerNormal = controller.Build();
        m_Character.Init();
        m_Driver = m_Character.m_CharacterAnimator!;
        Frames(2);
    }

    private static AnimationClip Clip(string name) => new(name, 1f);

    private string Current => m_Animator.GetCurrentStateInfo(0).Name;

    private string Next => m_Animator.GetNextStateInfo(0).Name;

    /// <summary>
    /// Only the first row is refused: a hit clip is playing and Walk asks for the layer. A second
    /// hit clip may replace the first, and clips outside GetHit give way to each other and to a
    /// hit.
    /// </summary>
    [Theory]
    [InlineData("GetHit.GetHit_Fwd", "Walk", false, "GetHit_Fwd")]
    [InlineData("GetHit.GetHit_Fwd", "GetHit.FallDown_Bwd", true, "FallDown_Bwd")]
    [InlineData("Walk", "Roll", true, "Roll")]
    [InlineData("Roll", "GetHit.GetHit_Fwd", true, "GetHit_Fwd")]
    public void AClipOfLowerPriorityWaitsUntilTheHitClipIsOver(string first, string second, bool takesOver, string playing)
    {
        m_Driver.Play(first, 0f);
        Frames(2);
        m_Driver.Play(second, 0.1f);
        Frames(10);

        Assert.Equal(playing, Current);
        Assert.Equal(takesOver, m_Driver.m_PlayedAnimationName == second);
        // A refused request is not parked: after these ten frames nothing is left waiting to be
        // replayed.
        Assert.Null(m_Driver.m_AnimationStateWait);
    }

    /// <summary>
    /// A fade that interrupts the requested one makes the requested state current (the engine fades
    /// on from the blended pose), so the request counts as reached; an instant switch elsewhere
    /// leaves it unreached, and it is replayed once.
    /// </summary>
    [Theory]
    [InlineData("Walk", "Roll", "Roll", false, true, "Roll")]
    [InlineData("Walk", "Walk", "Walk", false, false, "Walk")]
    [InlineData("Walk", "Roll", "Idle", true, true, "Roll")]
    [InlineData("Walk", "Roll", "Idle", false, true, "Idle")]
    public void ARequestDuringATransitionIsReplayedOnceIfTheLayerEndsElsewhere(string fadingTo, string request, string forcedAfter, bool instant, bool waits, string ends)
    {
        m_Driver.Play(fadingTo, 0.5f);
        Frames(2);
        m_Driver.Play(request, 0.5f);
        // The 0.5 second fade is still running here, so a request for another state has to wait.
        // Asking again for the state already being faded to, as in the Walk and Walk row, stores
        // nothing.
        Assert.Equal(waits, m_Driver.m_AnimationStateWait is not null);
        // The last two rows differ only in this branch: Roll waits in both, and the instant switch
        // to Idle ends on Roll while the short fade to Idle ends on Idle.
        if (instant)
        {
            m_Animator.Play(forcedAfter, 0, 0f);
        }
        else
        {
            m_Animator.CrossFadeInFixedTime(forcedAfter, 0.05f, 0);
        }
        Frames(60);

        Assert.Equal(ends, Current);
        Assert.Null(m_Driver.m_AnimationStateWait);
    }

    /// <summary>
    /// The tag decides, not the state's name or place: GetHit_Fwd sits in a sub-machine and gives
    /// 13 through its tag GetHit.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0)]
    [InlineData("Walk", 1)]
    [InlineData("Roll", 6)]
    [InlineData("GetHit.GetHit_Fwd", 13)]
    public void TheStateNumberIsThePositionOfTheStateTag(string state, int number)
    {
        m_Driver.Play(state, 0.2f);
        Frames(3);

        Assert.Equal(number, m_Driver.m_CurrentState);
    }

    [Fact]
    public void AStateWithoutOneOfTheTagsKeepsTheNumber()
    {
        // Roll comes first so that the kept number is 6, which can't be mistaken for the 0 that
        // Idle gives.
        m_Driver.Play("Roll", 0f);
        Frames(2);
        m_Driver.Play("Odd", 0f);
        Frames(2);

        Assert.Equal("Odd", Current);
        Assert.Equal((int)CharacterState.Roll, m_Driver.m_CurrentState);
        Assert.Equal(-1, CharacterAnimator.StateOfTag(AnimatorHash.Of("NoSuchTag")));
    }
}
