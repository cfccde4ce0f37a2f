namespace Hunt.Engine.Device;

/// <summary>The size of the drawing surface in pixels; the platform updates it, headless runs keep 1920x1080.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1920;

    public static int Height { get; private set; } = 1080;

    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
