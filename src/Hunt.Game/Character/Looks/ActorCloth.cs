/*
 * Gathers the meshes, materials and bones of a model's skinned renderers and puts the merged
 * result on one child node named by MeshName. CombineSelf collects the renderers' objects and
 * passes them to ChangeCloth, which does the work. The merged mesh and its atlas material go into
 * a static cache under the model name, while the bones are looked up afresh below each caller's
 * root.
 */
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters;

/// <summary>
/// Merges the skinned meshes of a pooled model into one skinned mesh with texture atlases, once per
/// model name for the whole process (later copies take the cached mesh and only rebind bones).
/// The object pool calls it for requests that name a mesh parent.
/// </summary>
public sealed class ActorCloth
{
    public const int TexBound = 1024;
    public const string MeshName = "Mesh";

    private static ActorCloth? s_Instance;

    public static ActorCloth Instance => s_Instance ??= new ActorCloth();

    /// <summary>
    /// The key is the model name alone: a second call under the same name gets the first call's
    /// mesh, even if its list of models differs.
    /// </summary>
    public static Dictionary<string, MeshAndMaterial> m_RendererCache { get; } = [];

    /// <summary>Combines every skinned renderer below <paramref name="clothParent"/>.</summary>
    public SkinnedMeshRenderer CombineSelf(string modelName, GameObject root, GameObject clothParent, bool destroyOld)
    {
        var models = clothParent.GetComponentsInChildren<SkinnedMeshRenderer>(true).Select(r => r.GameObject).ToList();
        return ChangeCloth(modelName, root, models, clothParent, destroyOld);
    }

    public SkinnedMeshRenderer ChangeCloth(string modelName, GameObject root, List<GameObject> avatarModels, GameObject clothParent, bool destroyOld)
    {
        // Listed before the target may be created; a target left by an earlier call is in this
        // list, so the clean-up at the end has to leave it out.
        var old = clothParent.GetComponentsInChildren<SkinnedMeshRenderer>(true).ToList();
        var target = clothParent.Transform.Find(MeshName)?.GetComponent<SkinnedMeshRenderer>();
        if (target is null)
        {
            var made = new GameObject(MeshName);
            made.Transform.SetParent(clothParent.Transform, false);
            target = made.AddComponent<SkinnedMeshRenderer>();
        }
        var entries = new List<(SkinnedMesh Mesh, int SubMesh)>();
        var materials = new List<Material>();
        var bones = new List<Transform?>();
        foreach (var model in avatarModels.Where(m => m.IsAlive()))
        {
            foreach (var renderer in model.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            {
                // The target may lie below one of the models; without this test an earlier merge
                // would be merged again.
                if (renderer == target || renderer.SharedMesh is not { } mesh)
                {
                    continue;
                }
                var meshRenderer = renderer.GetComponent<MeshRenderer>();
                for (var k = 0; k < mesh.Source.SubMeshes.Count; k++)
                {
                    entries.Add((mesh, k));
                    // Added in step with entries, so the material at an index belongs to the
                    // submesh at that index.
                    materials.Add(meshRenderer?.MaterialFor(k) ?? new Material());
                    // Bones repeat for each submesh: a mesh with 2 submeshes and 30 bone names
                    // adds 60 slots. A name not found leaves a null slot, which keeps later bones
                    // at their index.
                    foreach (var name in mesh.BoneNames)
                    {
                        bones.Add(FindChild(root.Transform, name));
                    }
                }
            }
        }
        // The gathering above runs on a cache hit too, since the bones must come from this root.
        // With nothing cached and no entries, the target keeps the mesh it had.
        if (!m_RendererCache.TryGetValue(modelName, out var cached) && entries.Count > 0)
        {
            var combinedMesh = SkinnedMeshCombiner.Combine(entries, mergeSubMeshes: true, out var combined, modelName);
            cached = new MeshAndMaterial(combinedMesh, [AtlasMaterial.Bake(combined, materials, TexBound)]);
            m_RendererCache[modelName] = cached;
        }
        if (cached is not null)
        {
            target.SharedMesh = cached.m_Mesh;
            target.GetComponent<MeshRenderer>()!.Materials = cached.m_Materials;
        }
        // The cached mesh is shared between copies, so this order must match the one it was
        // combined with; keep the loops above stable.
        target.Bones = bones.ToArray();
        if (destroyOld)
        {
            foreach (var renderer in old.Where(r => r != target))
            {
                // Removes the whole node, with its children and other components, not just the
                // renderer.
                GameObject.Destroy(renderer.GameObject);
            }
        }
        return target;
    }

    /// <summary>Depth-first search below <paramref name="t"/> (not itself) for a node of that name.</summary>
    public Transform? FindChild(Transform t, string searchName) => ClothChange.Instance.FindChild(t, searchName, []);
}
