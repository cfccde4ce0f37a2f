using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;

namespace Hunt.Content.Tests.Models;

/// <summary>The combiner on the bare body: one skinned mesh with every part's vertices and bones by name, one atlas material, cached per model name.</summary>
public sealed class MeshCombiningTests : IDisposable
{
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(1f / 60f));

    public MeshCombiningTests() => Hunt.Engine.Engine.Current = m_Engine;

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void TheBareBodyCombinesIntoOneMeshWithItsPartsVerticesAndOneMaterialOncePerName()
    {
        var first = ModelFactory.Instantiate(HunterModel.BaseBody());
        var body = first.Transform.Find("Model/Body")!;
        var parts = body.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        int vertices = parts.Sum(p => p.SharedMesh!.Source.VertexCount);
        int slots = parts.Sum(p => p.SharedMesh!.BoneNames.Length * p.SharedMesh.Source.SubMeshes.Count);
        string name = "Combined_" + Guid.NewGuid();

        var combined = ActorCloth.Instance.CombineSelf(name, first, body.GameObject, destroyOld: true);
        m_Engine.Step();

        Assert.Equal(vertices, combined.SharedMesh!.Source.VertexCount);
        Assert.Single(combined.SharedMesh.Source.SubMeshes);
        Assert.Single(combined.GetComponent<MeshRenderer>()!.Materials);
        Assert.Equal(slots, combined.Bones.Length);
        Assert.All(combined.Bones, b => Assert.True(b!.IsChildOf(first.Transform)));
        Assert.All(parts, p => Assert.True(p.IsDestroyed));

        var second = ModelFactory.Instantiate(HunterModel.BaseBody());
        var again = ActorCloth.Instance.CombineSelf(name, second, second.Transform.Find("Model/Body")!.GameObject, destroyOld: true);
        Assert.Same(combined.SharedMesh, again.SharedMesh);
        Assert.All(again.Bones, b => Assert.True(b!.IsChildOf(second.Transform)));
    }
}
