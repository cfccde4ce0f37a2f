namespace Hunt.Engine.Assets;

/// <summary>
/// Rules for names read from bundle files. A name (bundle name, asset name, template name) is one
/// path segment: it may become a file name, so separators, "..", control characters and drive
/// colons are refused. An asset path is names joined by "/" and is never used on disk.
/// </summary>
public static class AssetNames
{
    public const int MaxNameLength = 128;
    public const int MaxPathLength = 512;

    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || name == "." || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (char c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }
        return name.Trim().Length == name.Length;
    }

    public static bool IsValidPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > MaxPathLength)
        {
            return false;
        }
        foreach (string segment in path.Split('/'))
        {
            if (!IsValidName(segment))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The asset's own name for a path: its last segment without the extension.</summary>
    public static string NameOfPath(string path)
    {
        string last = path[(path.LastIndexOf('/') + 1)..];
        int dot = last.LastIndexOf('.');
        return dot > 0 ? last[..dot] : last;
    }

    /// <exception cref="ArgumentException">The name is not a single safe segment.</exception>
    public static string RequireName(string name, string paramName) =>
        IsValidName(name) ? name : throw new ArgumentException($"\"{name}\" is not a valid asset name", paramName);
}
