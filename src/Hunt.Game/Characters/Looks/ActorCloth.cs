using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters.Looks;

/// <summary>
/// Merges the skinned meshes of a pooled model into one skinned mesh with texture atlases, once per
/// model name for the whole process (later copies take the cached mesh and only rebind bones).
/// The object pool calls it for requests that name a mesh parent. Beside it: a combine without
/// atlas or cache, and a dressing that swaps whole parts without combining.
/// </summary>
public sealed class ActorCloth
{
    public const int TexBound = 1024;
    public const string MeshName = "Mesh";

    public static ActorCloth Instance => PerEngine<ActorCloth>.GetOrAdd(() => new ActorCloth());

    // The engine's own: its meshes and materials are made for it.
    private static readonly EngineSlot<Dictionary<string, MeshAndMaterial>> s_RendererCache = new(() => []);

    public static Dictionary<string, MeshAndMaterial> m_RendererCache => s_RendererCache.Value;

    /// <summary>Combines every skinned renderer below <paramref name="clothParent"/>.</summary>
    public SkinnedMeshRenderer CombineSelf(string modelName, GameObject root, GameObject clothParent, bool destroyOld)
    {
        var models = clothParent.GetComponentsInChildren<SkinnedMeshRenderer>(true).Select(r => r.GameObject).ToList();
        return ChangeCloth(modelName, root, models, clothParent, destroyOld);
    }

    public SkinnedMeshRenderer ChangeCloth(string modelName, GameObject root, List<GameObject> avatarModels, GameObject clothParent, bool destroyOld)
    {
        var old = clothParent.GetComponentsInChildren<SkinnedMeshRenderer>(true).ToList();
        var target = TargetOf(clothParent);
        var (entries, materials, bones) = Gather(root, avatarModels, target);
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
        Finish(target, bones, old, destroyOld);
        return target;
    }

    /// <summary>
    /// Combines the models and the parts already below <paramref name="clothParent"/> into one mesh
    /// that keeps a sub-mesh and a material per source sub-mesh: no atlas and no cache, for models
    /// whose materials cannot share one.
    /// </summary>
    public SkinnedMeshRenderer ChangeClothOnlyCombineMesh(GameObject root, List<GameObject> avatarModels, GameObject clothParent, bool destroyOld)
    {
        var old = clothParent.GetComponentsInChildren<SkinnedMeshRenderer>(true).ToList();
        avatarModels.AddRange(old.Where(r => r.GameObject.Name != MeshName).Select(r => r.GameObject));
        var target = TargetOf(clothParent);
        var (entries, materials, bones) = Gather(root, avatarModels, target);
        if (entries.Count > 0)
        {
            target.SharedMesh = SkinnedMeshCombiner.Combine(entries, mergeSubMeshes: false, out _, clothParent.Name);
            target.GetComponent<MeshRenderer>()!.Materials = [.. materials];
        }
        Finish(target, bones, old, destroyOld);
        return target;
    }

    /// <summary>
    /// Dresses <paramref name="body"/> in the model's parts as separate renderers: each part takes
    /// off the worn part of the same tag (or name) and comes on bound to the body's own bones.
    /// </summary>
    public List<SkinnedMeshRenderer> ChangeClothDontCombine(GameObject body, GameObject avatarModel, GameObject clothParent, bool destroyForTag)
    {
        var present = clothParent.GetComponentsInChildren<SkinnedMeshRenderer>(true).ToList();
        var made = new List<SkinnedMeshRenderer>();
        foreach (var part in avatarModel.GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            foreach (var worn in present.Where(r => destroyForTag ? r.GameObject.Tag == part.GameObject.Tag : r.GameObject.Name == part.GameObject.Name))
            {
                worn.GameObject.SetActive(false);
            }
            var copy = new GameObject(part.GameObject.Name) { Tag = part.GameObject.Tag };
            copy.Transform.SetParent(clothParent.Transform, false);
            var renderer = copy.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = part.SharedMesh;
            renderer.GetComponent<MeshRenderer>()!.Materials = part.GetComponent<MeshRenderer>()?.Materials ?? [];
            SetBones(renderer, part, body);
            renderer.RootBone = part.RootBone is { } rootBone ? FindChild(body.Transform, rootBone.GameObject.Name) : null;
            made.Add(renderer);
        }
        foreach (var worn in present.Where(r => !r.GameObject.ActiveSelf))
        {
            GameObject.Destroy(worn.GameObject);
        }
        return made;
    }

    /// <summary>The body part's renderer takes the avatar part's bones, found by name below <paramref name="root"/>.</summary>
    public void SetBones(SkinnedMeshRenderer goBodyPart, SkinnedMeshRenderer goAvatarPart, GameObject root)
    {
        var names = goAvatarPart.SharedMesh?.BoneNames ?? [];
        var source = goAvatarPart.Bones;
        int count = Math.Max(source.Length, names.Length);
        var bones = new Transform?[count];
        for (int i = 0; i < count; i++)
        {
            string? name = i < source.Length && source[i] is { } bone ? bone.GameObject.Name : i < names.Length ? names[i] : null;
            bones[i] = name is null ? null : FindChild(root.Transform, name);
        }
        goBodyPart.Bones = bones;
    }

    private static SkinnedMeshRenderer TargetOf(GameObject clothParent)
    {
        if (clothParent.Transform.Find(MeshName)?.GetComponent<SkinnedMeshRenderer>() is { } found)
        {
            return found;
        }
        var made = new GameObject(MeshName);
        made.Transform.SetParent(clothParent.Transform, false);
        return made.AddComponent<SkinnedMeshRenderer>();
    }

    /// <summary>A combine entry, a material and the bones found below <paramref name="root"/> per sub-mesh of every model's renderers.</summary>
    private (List<(SkinnedMesh Mesh, int SubMesh)> Entries, List<Material> Materials, List<Transform?> Bones) Gather(
        GameObject root, List<GameObject> avatarModels, SkinnedMeshRenderer target)
    {
        var entries = new List<(SkinnedMesh Mesh, int SubMesh)>();
        var materials = new List<Material>();
        var bones = new List<Transform?>();
        foreach (var model in avatarModels.Where(m => m.IsAlive()))
        {
            foreach (var renderer in model.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            {
                if (renderer == target || renderer.SharedMesh is not { } mesh)
                {
                    continue;
                }
                var meshRenderer = renderer.GetComponent<MeshRenderer>();
                for (var k = 0; k < mesh.Source.SubMeshes.Count; k++)
                {
                    entries.Add((mesh, k));
                    materials.Add(meshRenderer?.MaterialFor(k) ?? new Material());
                    foreach (var name in mesh.BoneNames)
                    {
                        bones.Add(FindChild(root.Transform, name));
                    }
                }
            }
        }
        return (entries, materials, bones);
    }

    private static void Finish(SkinnedMeshRenderer target, List<Transform?> bones, List<SkinnedMeshRenderer> old, bool destroyOld)
    {
        target.Bones = bones.ToArray();
        if (destroyOld)
        {
            foreach (var renderer in old.Where(r => r != target))
            {
                GameObject.Destroy(renderer.GameObject);
            }
        }
    }

    /// <summary>Depth-first search below <paramref name="t"/> (not itself) for a node of that name.</summary>
    public Transform? FindChild(Transform t, string searchName) => ClothChange.Instance.FindChild(t, searchName, []);
}
