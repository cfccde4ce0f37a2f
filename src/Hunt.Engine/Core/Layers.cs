namespace Hunt.Engine.Core;

/// <summary>The names of the 32 object layers. Layers without a name have the empty name.</summary>
public static class Layers
{
    public const int Count = 32;
    private static readonly string[] s_names = new string[Count];

    static Layers()
    {
        Reset();
    }

    public static string NameOf(int layer) => layer is >= 0 and < Count ? s_names[layer] : string.Empty;

    /// <summary>The layer with that name, or -1.</summary>
    public static int Index(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }
        return Array.IndexOf(s_names, name);
    }

    public static void SetName(int layer, string name)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        }
        s_names[layer] = name ?? string.Empty;
    }

    /// <summary>Back to the built-in names: Default, TransparentFX, Ignore Raycast, Water and UI.</summary>
    public static void Reset()
    {
        Array.Fill(s_names, string.Empty);
        s_names[0] = "Default";
        s_names[1] = "TransparentFX";
        s_names[2] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[5] = "UI";
    }
}
