/*
 * Instantiates bare hunter bodies and runs them through the three ways ActorCloth dresses a
 * character: one mesh with one material, one mesh that keeps its sub-meshes and materials, and
 * separate parts swapped one by one. Each test records counts, materials or parts before the call,
 * because the call destroys the old parts, then steps the engine one frame and compares. In each
 * case the resulting bones must belong to the wearer's own hierarchy.
 */
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;

namespace Hunt.Content.Tests.Models;

/// <summary>The combiner on the bare body: one skinned mesh with every part's vertices and bones by name, one atlas material, cached per model name.</summary>
public sealed class MeshCombiningTests : IDisposable
{
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(1f / 60f));

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case runs with its own
    /// engine as Current, and Dispose releases it afterwards.
    /// </summary>
    public MeshCombiningTests() => Hunt.Engine.Engine.Current = m_Engine;

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void TheBareBodyCombinesIntoOneMeshWithItsPartsVerticesAndOneMaterialOncePerName()
    {
        var first = ModelFactory.Instantiate(HunterModel.BaseBody());
        var body = first.Transform.Find("Model/Body")!;
        var parts = body.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        int vertices = parts.Sum(p => p.SharedMesh!.Source.VertexCount);
        // Bones are counted once per sub-mesh and are not shared between parts: a part with 20
        // bones and 2 sub-meshes adds 40 slots to the combined renderer.
        int slots = parts.Sum(p => p.SharedMesh!.BoneNames.Length * p.SharedMesh.Source.SubMeshes.Count);
        // The cache is static and outlives this test, so a fresh name makes the first call build
        // its mesh instead of finding an earlier one.
        string name = "Combined_" + Guid.NewGuid();

        var combined = ActorCloth.Instance.CombineSelf(name, first, body.GameObject, destroyOld: true);
        // One frame has to run between the combining and the IsDestroyed checks below.
        m_Engine.Step();

        Assert.Equal(vertices, combined.SharedMesh!.Source.VertexCount);
        Assert.Single(combined.SharedMesh.Source.SubMeshes);
        Assert.Single(combined.GetComponent<MeshRenderer>()!.Materials);
        Assert.Equal(slots, combined.Bones.Length);
        Assert.All(combined.Bones, b => Assert.True(b!.IsChildOf(first.Transform)));
        Assert.All(parts, p => Assert.True(p.IsDestroyed));

        // A second body under the same name must get the very same mesh object, yet with bones
        // from its own hierarchy; bones taken from the cache would move with the first body.
        var second = ModelFactory.Instantiate(HunterModel.BaseBody());
        var again = ActorCloth.Instance.CombineSelf(name, second, second.Transform.Find("Model/Body")!.GameObject, destroyOld: true);
        Assert.Same(combined.SharedMesh, again.SharedMesh);
        Assert.All(again.Bones, b => Assert.True(b!.IsChildOf(second.Transform)));
    }

    [Fact]
    public void CombiningOnlyTheMeshKeepsASubMeshAndMaterialPerPartAndCachesNothing()
    {
        var first = ModelFactory.Instantiate(HunterModel.BaseBody());
        var body = first.Transform.Find("Model/Body")!;
        var parts = body.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        int subMeshes = parts.Sum(p => p.SharedMesh!.Source.SubMeshes.Count);
        // One material per sub-mesh, in part order, gathered now because the parts are gone after
        // the call. The comparison further down is ordered, so sub-mesh k must keep its own
        // material.
        var materials = parts.SelectMany(p => Enumerable.Range(0, p.SharedMesh!.Source.SubMeshes.Count).Select(k => p.GetComponent<MeshRenderer>()!.MaterialFor(k))).ToList();
        // Other tests may have filled the static cache already, so the count is compared with this
        // value and not with zero.
        int cached = ActorCloth.m_RendererCache.Count;

        var combined = ActorCloth.Instance.ChangeClothOnlyCombineMesh(first, [], body.GameObject, destroyOld: true);
        m_Engine.Step();

        Assert.Equal(parts.Sum(p => p.SharedMesh!.Source.VertexCount), combined.SharedMesh!.Source.VertexCount);
        Assert.Equal(subMeshes, combined.SharedMesh.Source.SubMeshes.Count);
        Assert.Equal(materials, combined.GetComponent<MeshRenderer>()!.Materials);
        Assert.Equal(parts.Sum(p => p.SharedMesh!.BoneNames.Length * p.SharedMesh.Source.SubMeshes.Count), combined.Bones.Length);
        Assert.All(combined.Bones, b => Assert.True(b!.IsChildOf(first.Transform)));
        Assert.All(parts, p => Assert.True(p.IsDestroyed));
        Assert.Equal(cached, ActorCloth.m_RendererCache.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DressingWithoutCombiningSwapsEachPartOfTheSameNameOrTagAndBindsItToTheWearersBones(bool byTag)
    {
        var wearer = ModelFactory.Instantiate(HunterModel.BaseBody());
        var worn = wearer.Transform.Find("Model/Body")!;
        var before = worn.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        var avatar = ModelFactory.Instantiate(HunterModel.BaseBody());
        var source = avatar.Transform.Find("Model/Body")!.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        foreach (var (part, i) in before.Zip(source).Select((p, i) => (p, i)))
        {
            // Both sides of a pair get the same tag. When matching by tag, the source part is also
            // renamed, so its name can no longer find the partner and only the tag can.
            part.First.GameObject.Tag = part.Second.GameObject.Tag = "Part" + i;
            if (byTag)
            {
                part.Second.GameObject.Name = "Other" + i;
            }
        }

        var made = ActorCloth.Instance.ChangeClothDontCombine(wearer, avatar, worn.GameObject, byTag);
        m_Engine.Step();

        Assert.All(before, p => Assert.True(p.IsDestroyed));
        Assert.Equal(source.Select(p => (p.GameObject.Name, p.GameObject.Tag, p.SharedMesh)), made.Select(p => (p.GameObject.Name, p.GameObject.Tag, p.SharedMesh)));
        foreach (var (copy, from) in made.Zip(source))
        {
            Assert.Same(worn, copy.Transform.Parent);
            // Bones are compared by name and order, since the copy must point at the wearer's
            // objects while the source points at the avatar's.
            Assert.Equal(from.Bones.Select(b => b?.GameObject.Name), copy.Bones.Select(b => b?.GameObject.Name));
            Assert.All(copy.Bones, b => Assert.True(b!.IsChildOf(wearer.Transform)));
            Assert.True(copy.RootBone is null || copy.RootBone.IsChildOf(wearer.Transform));
            Assert.Equal(from.GetComponent<MeshRenderer>()!.Materials, copy.GetComponent<MeshRenderer>()!.Materials);
        }
    }
}
