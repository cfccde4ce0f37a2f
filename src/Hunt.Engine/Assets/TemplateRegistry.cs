namespace Hunt.Engine.Assets;

/// <summary>
/// The object-tree builders that template entries of bundles name. Content code registers one
/// builder per template name at start-up; loading a template entry makes a fresh template root
/// (outside every scene, see <see cref="GameObject.CreateTemplate"/>) and lets the builder fill it.
/// A bundle can only name builders in this table: nothing is looked up by reflection.
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Action<GameObject>> s_builders = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => s_builders.Keys;

    /// <exception cref="ArgumentException">An invalid name, or one already registered.</exception>
    public static void Register(string templateName, Action<GameObject> build)
    {
        AssetNames.RequireName(templateName, nameof(templateName));
        ArgumentNullException.ThrowIfNull(build);
        if (!s_builders.TryAdd(templateName, build))
        {
            throw new ArgumentException($"a template builder \"{templateName}\" is already registered", nameof(templateName));
        }
    }

    public static bool IsRegistered(string templateName) => s_builders.ContainsKey(templateName);

    public static bool Unregister(string templateName) => s_builders.Remove(templateName);

    /// <summary>A new template root named <paramref name="objectName"/>, filled by the builder of <paramref name="templateName"/>.</summary>
    /// <exception cref="KeyNotFoundException">No builder is registered under that name.</exception>
    public static GameObject Build(string templateName, string objectName)
    {
        if (!s_builders.TryGetValue(templateName, out Action<GameObject>? build))
        {
            throw new KeyNotFoundException($"no template builder is registered as \"{templateName}\"");
        }
        GameObject root = GameObject.CreateTemplate(objectName);
        try
        {
            build(root);
        }
        catch
        {
            GameObject.DestroyImmediate(root);
            throw;
        }
        return root;
    }
}
