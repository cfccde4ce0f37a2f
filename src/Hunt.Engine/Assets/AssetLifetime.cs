using System.Runtime.CompilerServices;

namespace Hunt.Engine.Assets;

/// <summary>
/// Whether an asset handed out by a bundle is still valid. Unloading a bundle with its objects
/// destroys what it handed out: templates are destroyed (they compare as gone), meshes lose their
/// triangles, disposable assets are disposed, and every one of them reports
/// <see cref="IsDestroyed"/> from then on.
/// </summary>
public static class AssetLifetime
{
    private static readonly ConditionalWeakTable<object, object> s_destroyed = [];

    public static bool IsDestroyed(object? asset) =>
        asset is null || s_destroyed.TryGetValue(asset, out _) || asset is GameObject { IsDestroyed: true };

    internal static void Destroy(object asset)
    {
        if (!s_destroyed.TryAdd(asset, asset))
        {
            return;
        }
        switch (asset)
        {
            case GameObject { IsDestroyed: false } template:
                GameObject.DestroyImmediate(template);
                break;
            case Mesh mesh:
                mesh.SetData([], [], [], []);
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }
}
