namespace Hunt.Engine.Raylib.Rendering;

/// <summary>Where the standard passes sit, so new passes can place themselves between them.</summary>
public static class RenderOrder
{
    public const int Scene = 0;
    public const int Debug = 1000;
    public const int PostProcessing = 2000;
    public const int Ui = 3000;
    public const int Overlay = 4000;
}
