namespace Hunt.Engine.Animation;

/// <summary>
/// A layer: its state machine, starting weight and bone mask. A synced layer has no machine of its
/// own: it shows the state and time of <see cref="SyncedLayerIndex"/> through its own mask and
/// weight (the arm layers show the upper-body layer's clip).
/// </summary>
public sealed class AnimatorControllerLayer
{
    public AnimatorControllerLayer(string name, AnimatorStateMachine stateMachine)
    {
        Name = name;
        StateMachine = stateMachine;
    }

    public string Name { get; }
    public AnimatorStateMachine StateMachine { get; }
    public float DefaultWeight { get; set; } = 1f;
    public BoneMask? Mask { get; set; }
    public int SyncedLayerIndex { get; set; } = -1;
}
