namespace Hunt.Engine.Device;

/// <summary>
/// The size of the current engine's drawing surface in pixels; its platform updates it, headless
/// runs keep 1920x1080.
/// </summary>
public static class Screen
{
    private static readonly EngineSlot<(int Width, int Height)> s_size = new(() => (1920, 1080), inherited: true);

    public static int Width => s_size.Value.Width;

    public static int Height => s_size.Value.Height;

    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public static void Resize(int width, int height)
    {
        s_size.Value = (Math.Max(1, width), Math.Max(1, height));
    }
}
