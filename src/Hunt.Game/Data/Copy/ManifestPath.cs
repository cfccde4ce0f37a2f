namespace Hunt.Game.Data.Copy;

/// <summary>
/// Validation of the paths a data manifest names, before they become file paths: "/" then
/// non-empty names separated by "/", none of them "." or "..", with no other separator, drive
/// colon or control character, so a copy can never leave its destination folder.
/// </summary>
public static class ManifestPath
{
    public static bool IsValid(string? path)
    {
        if (string.IsNullOrEmpty(path) || path[0] != '/' || path.Length > 1024)
        {
            return false;
        }
        foreach (string part in path[1..].Split('/'))
        {
            if (part.Length == 0 || part is "." or "..")
            {
                return false;
            }
            foreach (char c in part)
            {
                if (c is '\\' or ':' || char.IsControl(c))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Whether <paramref name="path"/> below <paramref name="root"/> stays inside it.</summary>
    public static bool StaysInside(string root, string path)
    {
        string fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(root + path).StartsWith(fullRoot, StringComparison.Ordinal);
    }
}
