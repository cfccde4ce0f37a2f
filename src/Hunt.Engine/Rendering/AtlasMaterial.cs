namespace Hunt.Engine.Rendering;

/// <summary>
/// Gives a combined mesh (one entry per material) a single material: for each texture property
/// of the first material that any of them sets, the materials' textures are packed into one
/// <see cref="TextureAtlas"/> that the new material takes, and the first property packed re-maps
/// every entry's uvs into its own rectangle. The new material copies the last material with a
/// texture for that property (the last material when none has any); each material's main colour
/// goes into its entry's vertex colours and the new one is white, so every part keeps its tint.
/// </summary>
public static class AtlasMaterial
{
    public static Material Bake(CombinedMesh combined, IReadOnlyList<Material> materials, int maxAtlasSize = 1024)
    {
        if (materials.Count != combined.EntryCount || materials.Count == 0)
        {
            throw new ArgumentException($"{materials.Count} materials for {combined.EntryCount} combined entries", nameof(materials));
        }
        Material? result = null;
        var uvsMapped = false;
        foreach (string property in materials[0].TextureNames.ToArray())
        {
            Texture2D?[] textures = materials.Select(m => m.GetTexture(property)).ToArray();
            if (textures.All(t => t is null))
            {
                continue;
            }
            result ??= new Material(materials[Array.FindLastIndex(textures, t => t is not null)]) { Name = "Combined" };
            TextureAtlas atlas = TextureAtlas.Pack(textures, maxAtlasSize, property);
            result.SetTexture(property, atlas.Texture);
            if (!uvsMapped)
            {
                MapUvs(combined, atlas.Rects);
                uvsMapped = true;
            }
        }
        BakeColors(combined, materials);
        result ??= new Material(materials[^1]) { Name = "Combined" };
        result.Color = Color.White;
        return result;
    }

    private static void MapUvs(CombinedMesh combined, IReadOnlyList<AtlasRect> rects)
    {
        Mesh mesh = combined.Mesh;
        var uvs = mesh.Uvs.Length == mesh.VertexCount ? mesh.Uvs : new System.Numerics.Vector2[mesh.VertexCount];
        for (int l = 0; l < combined.EntryCount; l++)
        {
            int start = combined.VertexStarts[l];
            for (int v = start; v < start + combined.SourceVertices[l].Length; v++)
            {
                uvs[v] = rects[l].Map(uvs[v]);
            }
        }
        mesh.Uvs = uvs;
    }

    private static void BakeColors(CombinedMesh combined, IReadOnlyList<Material> materials)
    {
        Mesh mesh = combined.Mesh;
        var colors = mesh.Colors.Length == mesh.VertexCount ? mesh.Colors : Enumerable.Repeat(new Color32(255, 255, 255), mesh.VertexCount).ToArray();
        for (int l = 0; l < combined.EntryCount; l++)
        {
            Color tint = materials[l].Color;
            int start = combined.VertexStarts[l];
            for (int v = start; v < start + combined.SourceVertices[l].Length; v++)
            {
                colors[v] = (Color)colors[v] * tint;
            }
        }
        mesh.Colors = colors;
    }
}
