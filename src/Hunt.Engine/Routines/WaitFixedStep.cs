namespace Hunt.Engine.Routines;

/// <summary>Yield to resume after the FixedUpdate callbacks of the next fixed step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();

    private WaitFixedStep()
    {
    }
}
