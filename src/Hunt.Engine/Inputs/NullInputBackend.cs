namespace Hunt.Engine.Inputs;

/// <summary>No devices: nothing is ever down.</summary>
public sealed class NullInputBackend : IInputBackend
{
    public void Poll(InputSnapshot state) => state.Clear();

    public void SetCursor(bool visible, bool locked)
    {
    }
}
