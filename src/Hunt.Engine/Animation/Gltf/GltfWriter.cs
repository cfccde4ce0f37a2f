/*
 * Builds a glTF model from engine data and returns it as .glb bytes. Write creates meshes first,
 * then nodes, then skins and clips, because nodes refer to meshes while skins and clips refer to
 * nodes. Array positions are the links between stages: meshes and nodes keep the order they have
 * in the input. The geometry helpers copy arrays into buffer views, mirroring X and reversing
 * winding so that GltfReader can undo both.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Hunt.Engine.Animation.Gltf;

/// <summary>
/// Writes a <see cref="ModelData"/> as glTF 2.0 binary (.glb): nodes, meshes with vertex colours
/// (one primitive per sub-mesh, sharing the vertex accessors), skins, one animation per clip. glTF is right-handed, this world left-handed: X is mirrored on
/// the way out and back in (<see cref="Handedness"/>). What glTF has no field for (clip length,
/// looping, events, curves) travels in the animation's extras. The content builder calls it.
/// </summary>
public static class GltfWriter
{
    public static byte[] Write(ModelData data)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene(data.Name);
        var nodes = new Node[data.Nodes.Count];
        // One cache serves the whole model, so parts with equal base colours share a material even
        // across meshes.
        var materials = new Dictionary<Vector4, GltfMaterial>();
        var meshes = data.Meshes.Select(m => WriteMesh(model, m, materials)).ToArray();
        for (var i = 0; i < nodes.Length; i++)
        {
            var n = data.Nodes[i];
            // A child is created through its parent's glTF node, which must exist already. Node 3
            // may have parent 2 but not 3 or 4; a negative parent puts the node at the top of the
            // scene.
            if (n.Parent >= i)
                throw new InvalidOperationException($"node {n.Name} comes before its parent");
            var node = n.Parent < 0 ? scene.CreateNode(n.Name) : nodes[n.Parent].CreateNode(n.Name);
            node.LocalMatrix = Handedness.Mirror(n.Pose).ToMatrix();
            if (n.Mesh >= 0)
                node.Mesh = meshes[n.Mesh];
            nodes[i] = node;
        }
        // Skins need a second pass, since a joint may come later in the list than the node that
        // wears the skin. The skin is created per node, so two nodes with the same skin index each
        // get their own copy.
        foreach (var (n, i) in data.Nodes.Select((n, i) => (n, i)))
        {
            if (n.Skin < 0)
                continue;
            var s = data.Skins[n.Skin];
            var skin = model.CreateSkin(n.Name);
            // The joint order is kept, because the bone numbers in the vertex weights index into
            // it. Each inverse bind matrix is mirrored like the node poses, so the two still
            // cancel out in the bind pose.
            skin.BindJoints(s.Joints.Select((j, k) => (nodes[j], Handedness.Mirror(s.InverseBindMatrices[k]))).ToArray());
            nodes[i].Skin = skin;
        }
        foreach (var clip in data.Clips)
            WriteClip(model, clip, data, nodes);
        using var stream = new MemoryStream();
        model.WriteGLB(stream, new WriteSettings());
        return stream.ToArray();
    }

    private static GltfMesh WriteMesh(ModelRoot model, MeshData m, Dictionary<Vector4, GltfMaterial> materials)
    {
        var mesh = model.CreateMesh(m.Name);
        // The accessors are made once and set on every primitive below. GltfReader recognises
        // shared vertices by the position accessor, so separate copies would come back as
        // duplicated vertices.
        var vertex = new Dictionary<string, Accessor>();
        var position = Vertex(model, m.Positions.Select(Handedness.Mirror).ToArray(), DimensionType.VEC3);
        // glTF requires minimum and maximum values on the position accessor.
        position.UpdateBounds();
        vertex["POSITION"] = position;
        // An optional attribute is written only if it has one value per vertex; an empty or
        // mismatched array is left out. On reading, missing normals become +Y, missing colours
        // white and missing UVs zero.
        if (m.Normals.Length == m.Positions.Length)
            vertex["NORMAL"] = Vertex(model, m.Normals.Select(Handedness.Mirror).ToArray(), DimensionType.VEC3);
        if (m.Colors.Length == m.Positions.Length)
            vertex["COLOR_0"] = Vertex(model, m.Colors, DimensionType.VEC4);
        if (m.Uvs.Length == m.Positions.Length)
            vertex["TEXCOORD_0"] = Vertex(model, m.Uvs, DimensionType.VEC2);
        if (m.IsSkinned)
        {
            var joints = new ushort[m.Weights.Length * 4];
            var weights = new Vector4[m.Weights.Length];
            for (var v = 0; v < m.Weights.Length; v++)
            {
                var w = m.Weights[v];
                // Joints are stored as 16-bit numbers, four to a vertex, so vertex 2 fills slots 8
                // to 11. A bone index below 0 or above 65535 throws an OverflowException rather
                // than wrapping round to another bone.
                joints[v * 4] = checked((ushort)w.Bone0);
                joints[v * 4 + 1] = checked((ushort)w.Bone1);
                joints[v * 4 + 2] = checked((ushort)w.Bone2);
                joints[v * 4 + 3] = checked((ushort)w.Bone3);
                weights[v] = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            }
            var jointView = model.UseBufferView(MemoryMarshal.AsBytes(joints.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
            var jointAccessor = model.CreateAccessor();
            jointAccessor.SetVertexData(jointView, 0, m.Weights.Length, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
            vertex["JOINTS_0"] = jointAccessor;
            vertex["WEIGHTS_0"] = Vertex(model, weights, DimensionType.VEC4);
        }
        foreach (var part in m.Parts)
        {
            var prim = mesh.CreatePrimitive();
            foreach (var (semantic, accessor) in vertex)
                prim.SetVertexAccessor(semantic, accessor);
            // Each part gets its own index accessor cut from the mesh's list. The indices still
            // count from the mesh's first vertex, so no offset is subtracted.
            prim.SetIndexAccessor(Indices(model, m.Indices.AsSpan(part.Range.IndexStart, part.Range.IndexCount)));
            prim.Material = MaterialOf(model, part.BaseColor, materials);
        }
        return mesh;
    }

    /// <summary>
    /// Swaps the last two corners of each triangle, since mirroring X reverses the facing: (4, 5,
    /// 6) is stored as (4, 6, 5). GltfReader makes the same swap, which restores the order.
    /// </summary>
    private static Accessor Indices(ModelRoot model, ReadOnlySpan<int> triangles)
    {
        var indices = new uint[triangles.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            indices[i] = (uint)triangles[i];
            indices[i + 1] = (uint)triangles[i + 2];
            indices[i + 2] = (uint)triangles[i + 1];
        }
        var indexView = model.UseBufferView(MemoryMarshal.AsBytes(indices.AsSpan()).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var indexAccessor = model.CreateAccessor();
        indexAccessor.SetIndexData(indexView, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        return indexAccessor;
    }

    /// <summary>
    /// Looks a colour up by exact equality, so even a tiny difference makes a new material. Names
    /// count up from the cache's size: Color0, Color1 and so on.
    /// </summary>
    private static GltfMaterial MaterialOf(ModelRoot model, Vector4 color, Dictionary<Vector4, GltfMaterial> materials)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            material = model.CreateMaterial("Color" + materials.Count);
            material.InitializePBRMetallicRoughness();
            var channel = material.FindChannel("BaseColor")!.Value;
            channel.Color = color;
            materials[color] = material;
        }
        return material;
    }

    /// <summary>
    /// Copies the array's memory as raw bytes, so T must consist of exactly the floats that
    /// dimensions names: Vector3 with VEC3, 12 bytes a vertex, or Vector4 with VEC4, 16 bytes.
    /// </summary>
    private static Accessor Vertex<T>(ModelRoot model, T[] values, DimensionType dimensions) where T : unmanaged
    {
        var view = model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Length, new AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    private static void WriteClip(ModelRoot model, AnimationClip clip, ModelData data, Node[] nodes)
    {
        var animation = model.CreateAnimation(clip.Name);
        // The root track is held apart from the clip's other tracks, so it is put in front here to
        // be written as well.
        var tracks = clip.RootTrack is null ? clip.Tracks : clip.Tracks.Prepend(clip.RootTrack);
        foreach (var track in tracks)
        {
            // The empty bone name stands for the root, node 0; other names are looked up in the
            // model. A name that isn't found stops the export, so an animation can't lose a bone
            // unnoticed.
            var index = track.Bone.Length == 0 ? 0 : data.IndexOf(track.Bone);
            if (index < 0)
                throw new InvalidOperationException($"clip {clip.Name} animates {track.Bone}, which the model lacks");
            var node = nodes[index];
            if (track.HasPosition)
                animation.CreateTranslationChannel(node, Keys(track.PositionTimes, track.Positions.Select(Handedness.Mirror)), true);
            if (track.HasRotation)
                animation.CreateRotationChannel(node, Keys(track.RotationTimes, track.Rotations.Select(Handedness.Mirror)), true);
            // Scales go out unmirrored, matching Handedness.Mirror for poses, which leaves scale
            // alone.
            if (track.HasScale)
                animation.CreateScaleChannel(node, Keys(track.ScaleTimes, track.Scales), true);
        }
        animation.Extras = ClipExtras.Write(clip);
    }

    /// <summary>
    /// Pairs times with values by position and stops at the shorter of the two. A repeated time
    /// keeps its last value: times 0, 0.5, 0.5 with values A, B, C give A at 0 and C at 0.5.
    /// </summary>
    private static Dictionary<float, T> Keys<T>(float[] times, IEnumerable<T> values)
    {
        var keys = new Dictionary<float, T>();
        foreach (var (t, v) in times.Zip(values))
            keys[t] = v;
        return keys;
    }
}
