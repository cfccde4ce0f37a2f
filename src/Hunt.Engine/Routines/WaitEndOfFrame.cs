namespace Hunt.Engine.Routines;

/// <summary>Yield to resume after this frame is drawn (the next frame's, when yielded at the end of a frame).</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}
