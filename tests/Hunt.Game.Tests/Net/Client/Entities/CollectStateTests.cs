/*
 * Checks `CollectState`, which turns a transform and one animator layer into outgoing messages
 * that `TestCharacterEntity` records in `animations` and `states`. The fixture installs its own
 * engine, so game objects can be made without a display, and disposes it after each test. Each
 * test sets the fake animator's layers by hand, calls `CollectState` as successive frames would,
 * and reads the recorded lists. In these tests position and turn are recorded for layer 0 and not
 * for layer 1.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Client.Entities;

/// <summary>What the driving device sends for an animator: state changes, transitions and layers.</summary>
public sealed class CollectStateTests : IDisposable
{
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());
    private readonly TestCharacterEntity _entity = new();
    private readonly FakeAnimator _animator = new(2);
    private readonly Transform _transform;

    public CollectStateTests()
    {
        Hunt.Engine.Engine.Current = _engine;
        _transform = new GameObject("driven").Transform;
        _transform.Position = new Vector3(1, 2, 3);
        _animator.floats["Turn"] = 0.25f;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The second call finds 111 already remembered in `m_AnimationState[0]` and adds no animation,
    /// while position and turn are recorded on both calls. The duration is 0.1 s / 2 s length =
    /// 0.05.
    /// </summary>
    [Fact]
    public void A_new_state_is_reported_once_with_a_tenth_of_a_second_as_a_fraction_of_its_length()
    {
        _animator.layer[0].current = new EntityAnimatorState(111, 0.3f, 2);

        _entity.CollectState(_transform, _animator, 0);
        _entity.CollectState(_transform, _animator, 0);

        Assert.Equal([((sbyte)0, 111, 0.3f, 0.05f)], _entity.animations);
        Assert.Equal(111, _entity.m_AnimationState[0]);
        Assert.Equal(2, _entity.states.Count);
        Assert.Equal((new Vector3(1, 2, 3), 0.25f), (_entity.states[0].p, _entity.states[0].turn));
    }

    /// <summary>
    /// A fixed duration is in seconds and is divided by the current state's length: 0.5 / 2 = 0.25.
    /// A duration that is not fixed is already a fraction and passes unchanged, and a length of
    /// zero skips the division, so 0.5 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 2f, 0.25f)]
    [InlineData(0.3f, false, 2f, 0.3f)]
    [InlineData(0.5f, true, 0f, 0.5f)]
    public void A_transition_sends_the_next_state_on_every_call_with_its_duration_as_a_fraction(float duration, bool fixedDuration, float currentLength, float expected)
    {
        _animator.layer[1].current = new EntityAnimatorState(111, 0.9f, currentLength);
        _animator.layer[1].next = new EntityAnimatorState(222, 0.1f, 1);
        _animator.layer[1].transition = new EntityAnimatorTransition(duration, fixedDuration);

        _entity.CollectState(_transform, _animator, 1);
        _entity.CollectState(_transform, _animator, 1);

        Assert.Equal([((sbyte)1, 222, 0.1f, expected), ((sbyte)1, 222, 0.1f, expected)], _entity.animations);
        Assert.Equal((0, expected), (_entity.m_AnimationState[1], _entity.m_AnimationTransitionDuration[1]));
        Assert.Empty(_entity.states);
    }

    [Fact]
    public void The_end_of_a_transition_reports_the_new_state_unless_it_was_reported_before()
    {
        _animator.layer[0].current = new EntityAnimatorState(111, 0, 1);
        _entity.CollectState(_transform, _animator, 0);
        _animator.layer[0].next = new EntityAnimatorState(222, 0, 1);
        _entity.CollectState(_transform, _animator, 0);
        // The transition left the remembered state at 0, so once `next` is gone 222 counts as new
        // and is sent again, now with 0.1 / 4 = 0.025.
        _animator.layer[0].next = null;
        _animator.layer[0].current = new EntityAnimatorState(222, 0.2f, 4);
        _entity.CollectState(_transform, _animator, 0);

        Assert.Equal([111, 222, 222], _entity.animations.Select(a => a.hash));
        Assert.Equal(0.025f, _entity.animations[2].duration);
    }

    /// <summary>
    /// The layer index must lie from 0 to the layer count minus 1; -1 is refused even though layers
    /// exist.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, -1)]
    public void A_layer_the_animator_lacks_sends_nothing(int layers, sbyte layer)
    {
        var animator = new FakeAnimator(layers);

        _entity.CollectState(_transform, animator, layer);

        Assert.Empty(_entity.animations);
        Assert.Empty(_entity.states);
    }
}
