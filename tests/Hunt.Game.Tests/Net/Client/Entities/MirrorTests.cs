/*
 * Checks how received state is shown on a device that mirrors another's character. The entity
 * holds the targets (`m_SynchronizePosition`, `m_SynchronizeForward`, `m_AnimationTurn`,
 * `m_AnimationState`), and `SetStatePosition` and `SetStateAnimation` move the transform and the
 * animator towards them. `ApplyAnimation` stores a received state and starts its cross-fade. The
 * fake animator records cross-fades instead of playing them.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Client.Entities;

/// <summary>Applying received state on a mirroring device: the approach towards position and forward, and the cross-fade.</summary>
public sealed class MirrorTests : IDisposable
{
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());
    private readonly MirroredEntity _entity = new();
    private readonly FakeAnimator _animator = new(2);
    private readonly Transform _transform;

    private sealed class MirroredEntity : Hunt.Game.Net.Client.Entities.AccountBase
    {
        /// <summary>
        /// Gives the tests a way to `ApplyAnimation` with a fixed normalised time of 0.4 and a fade
        /// of 0.2, which the animator records in the order state, fade, layer, time.
        /// </summary>
        public bool apply(Transform t, IEntityAnimator a, sbyte layer, int state) => ApplyAnimation(t, a, layer, state, 0.4f, 0.2f);
    }

    public MirrorTests()
    {
        Hunt.Engine.Engine.Current = _engine;
        _transform = new GameObject("mirrored").Transform;
        _entity.m_SynchronizePosition = new Vector3(10, 0, 0);
        _entity.m_SynchronizeForward = new Vector3(1, 0, 0);
        _entity.m_AnimationTurn = 0.7f;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The blend is ten times the frame time, held between 0 and 1: 0.05 s covers half of the 10
    /// units, and 0.1 s or more lands on the target. Negative, NaN and infinite times give a blend
    /// of 0, yet the turn value is still written.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 5f)]
    [InlineData(0.1f, 10f)]
    [InlineData(0.2f, 10f)]
    [InlineData(3f, 10f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void The_position_follows_with_a_blend_that_never_passes_the_target(float deltaTime, float expectedX)
    {
        _entity.SetStatePosition(_transform, _animator, deltaTime);

        Assert.Equal(expectedX, _transform.Position.X, 4);
        Assert.True(float.IsFinite(_transform.Forward.X) && float.IsFinite(_transform.Forward.Z));
        Assert.Equal(0.7f, _animator.floats["Turn"]);
    }

    [Fact]
    public void A_long_frame_turns_to_the_received_forward_and_an_opposite_forward_never_goes_NaN()
    {
        _entity.SetStatePosition(_transform, _animator, 0.5f);
        Assert.Equal(1, _transform.Forward.X, 4);

        // Half-way between opposite vectors the blend is the zero vector, and normalising that
        // gives NaN, so the turn needs its own guard.
        _entity.m_SynchronizeForward = new Vector3(-1, 0, 0);
        _entity.SetStatePosition(_transform, _animator, 0.05f);
        Assert.True(float.IsFinite(_transform.Forward.X));
        _entity.m_SynchronizeForward = new Vector3(float.NaN, 0, 0);
        _entity.SetStatePosition(_transform, _animator, 0.05f);
        Assert.True(float.IsFinite(_transform.Forward.X));
    }

    [Fact]
    public void A_received_state_cross_fades_once_and_not_when_already_playing_or_entering_it()
    {
        Assert.True(_entity.apply(_transform, _animator, 1, 333));
        Assert.Equal([(333, 0.2f, 1, 0.4f)], _animator.crossFades);

        // `SetStateAnimation` must look at the next state as well as the current one; otherwise a
        // fade in progress would be started again on each call.
        _animator.layer[1].next = new EntityAnimatorState(333, 0, 1);
        _entity.SetStateAnimation(_transform, _animator, 1);
        _animator.layer[1].next = null;
        _animator.layer[1].current = new EntityAnimatorState(333, 0.5f, 1);
        _entity.SetStateAnimation(_transform, _animator, 1);

        Assert.Single(_animator.crossFades);
    }

    /// <summary>
    /// With four layers, layer 3 exists in the animator but not in the entity's two-element
    /// `m_AnimationState`, so the index has to pass both limits.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(2, -1)]
    [InlineData(4, 3)]
    public void An_animation_for_a_layer_the_animator_lacks_is_ignored(int layers, sbyte layer)
    {
        var animator = new FakeAnimator(layers);

        Assert.False(_entity.apply(_transform, animator, layer, 333));
        _entity.SetStateAnimation(_transform, animator, layer);

        Assert.Empty(animator.crossFades);
        Assert.Equal([0, 0], _entity.m_AnimationState);
    }

    [Fact]
    public void The_base_force_set_moves_only_the_target()
    {
        _entity.ForceSetSynchronizePosition(new Vector3(4, 5, 6));

        Assert.Equal(new Vector3(4, 5, 6), _entity.m_SynchronizePosition);
        Assert.Equal(Vector3.Zero, _transform.Position);
    }
}
