/*
 * Answers animator queries straight from public fields, so what a test writes into a Layer is seen
 * by the next call. Calls that would start a cross-fade only add to a list and leave the layers as
 * they were.
 */
using Hunt.Game.Net.Client.Hooks;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>An animator whose layers a test sets state by state; cross-fades are recorded, not played.</summary>
internal sealed class FakeAnimator(int layers) : IEntityAnimator
{
    public sealed class Layer
    {
        public EntityAnimatorState current = new(0, 0, 1);
        /// <summary>
        /// Null means that the layer is not in a transition; IsInTransition tests just this, and
        /// GetNextState then returns a default state.
        /// </summary>
        public EntityAnimatorState? next;
        public EntityAnimatorTransition transition;
    }

    public readonly Layer[] layer = Enumerable.Range(0, layers).Select(_ => new Layer()).ToArray();
    public readonly Dictionary<string, float> floats = [];
    public readonly List<(int hash, float duration, int layer, float offset)> crossFades = [];

    public int LayerCount => layer.Length;

    public bool IsInTransition(int index) => layer[index].next is not null;

    public EntityAnimatorState GetCurrentState(int index) => layer[index].current;

    public EntityAnimatorState GetNextState(int index) => layer[index].next ?? default;

    public EntityAnimatorTransition GetTransition(int index) => layer[index].transition;

    /// <summary>
    /// A name that was not set reads as 0 instead of throwing.
    /// </summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public void CrossFade(int stateHash, float normalizedTransitionDuration, int index, float normalizedTimeOffset) =>
        crossFades.Add((stateHash, normalizedTransitionDuration, index, normalizedTimeOffset));
}
