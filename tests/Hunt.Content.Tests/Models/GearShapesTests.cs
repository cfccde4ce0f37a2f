/*
 * Builds suit pieces and great swords from the model catalogue and compares them as sets of
 * rounded vertex positions, so two models that differ only in colour count as equal and fail.
 * Asset finds and builds one model by name, Shape reduces its only mesh to such a set, and both
 * tests compare each pair once.
 */
using System.Numerics;
using Hunt.Content.Models;
using Hunt.Engine.Animation;

namespace Hunt.Content.Tests.Models;

/// <summary>Each suit and each great sword is told apart by its shape, not only by its colours.</summary>
public class GearShapesTests
{
    private static readonly int[] FullSuits = [1001, 1002, 1003, 1004, 1005];

    public static TheoryData<string> Slots => new(HunterParts.Slots);

    /// <summary>
    /// Single throws when no entry, or more than one, has the name, so a missing or doubled asset
    /// fails the test here.
    /// </summary>
    private static ModelData Asset(string name) => ModelCatalog.All().Single(e => e.Asset == name).Build();

    /// <summary>The rounded outline of a mesh: its vertex positions to the centimetre, colours left out.</summary>
    private static HashSet<(int, int, int)> Shape(MeshData mesh) =>
        mesh.Positions.Select(p => ((int)MathF.Round(p.X * 100f), (int)MathF.Round(p.Y * 100f), (int)MathF.Round(p.Z * 100f))).ToHashSet();

    [Theory]
    [MemberData(nameof(Slots))]
    public void EverySuitShapesItsPieceOfASlotItsOwnWay(string slot)
    {
        var shapes = FullSuits.Select(suit => Shape(Asset($"A_{suit}_{slot}").Meshes.Single())).ToList();
        for (var a = 0; a < shapes.Count; a++)
            for (var b = a + 1; b < shapes.Count; b++)
                Assert.False(shapes[a].SetEquals(shapes[b]), $"suits {FullSuits[a]} and {FullSuits[b]} share the {slot} shape");
    }

    [Fact]
    public void EverySwordHasItsOwnShapeAndTheBladeTheHitVolumeCovers()
    {
        var swords = Enumerable.Range(1, 6).Select(i => Asset($"GreatSword_0{i}")).ToList();
        var shapes = swords.Select(s => Shape(s.Meshes.Single())).ToList();
        for (var a = 0; a < shapes.Count; a++)
        {
            for (var b = a + 1; b < shapes.Count; b++)
                Assert.False(shapes[a].SetEquals(shapes[b]), $"{swords[a].Name} and {swords[b].Name} share one shape");
            var tip = swords[a].Meshes.Single().Positions.Max(p => p.Y);
            var collider = swords[a].Nodes[swords[a].IndexOf("WeaponCollider")].Pose.Position.Y;
            // The tip must lie 45 to 55 percent of BladeLength above the collider node; with a
            // length of 2 that is 0.9 to 1.1 above it.
            Assert.InRange(tip, collider + GreatSwordModel.BladeLength * 0.45f, collider + GreatSwordModel.BladeLength * 0.55f);
        }
    }
}
