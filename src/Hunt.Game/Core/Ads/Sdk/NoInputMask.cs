namespace Hunt.Game.Core;

/// <summary>Stands in while no UI mask is wired: counts the hides.</summary>
public sealed class NoInputMask : IInputMask
{
    public int Hidden { get; private set; }

    public void Hide() => Hidden++;
}
