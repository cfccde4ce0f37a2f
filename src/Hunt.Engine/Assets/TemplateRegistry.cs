namespace Hunt.Engine.Assets;

/// <summary>
/// The object-tree builders that template entries of bundles name. Content code registers one
/// builder per template name at start-up; loading a template entry makes a fresh template root
/// (outside every scene, see <see cref="GameObject.CreateTemplate"/>) and lets the builder fill it.
/// A bundle can only name builders in this table: nothing is looked up by reflection. Each engine
/// has its own table, handed on to the next engine its flow builds.
/// </summary>
public static class TemplateRegistry
{
    private static readonly EngineSlot<Dictionary<string, Action<GameObject>>> s_table =
        new(() => new Dictionary<string, Action<GameObject>>(StringComparer.Ordinal), inherited: true);

    private static Dictionary<string, Action<GameObject>> Builders => s_table.Value;

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <exception cref="ArgumentException">An invalid name, or one already registered.</exception>
    public static void Register(string templateName, Action<GameObject> build)
    {
        AssetNames.RequireName(templateName, nameof(templateName));
        ArgumentNullException.ThrowIfNull(build);
        if (!Builders.TryAdd(templateName, build))
        {
            throw new ArgumentException($"a template builder \"{templateName}\" is already registered", nameof(templateName));
        }
    }

    public static bool IsRegistered(string templateName) => Builders.ContainsKey(templateName);

    public static bool Unregister(string templateName) => Builders.Remove(templateName);

    /// <summary>A new template root named <paramref name="objectName"/>, filled by the builder of <paramref name="templateName"/>.</summary>
    /// <exception cref="KeyNotFoundException">No builder is registered under that name.</exception>
    public static GameObject Build(string templateName, string objectName)
    {
        if (!Builders.TryGetValue(templateName, out Action<GameObject>? build))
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
