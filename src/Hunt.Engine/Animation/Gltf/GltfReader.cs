/*
 * Turns the bytes of a .glb into engine model data by flattening the default scene's nodes into
 * one list, then attaching meshes, skins and clips to it. A dictionary from glTF node to list
 * position links the stages: Read fills it while adding nodes, and skins and clips look their
 * bones up in it, so the nodes must be complete first. Positions, normals, rotations and matrices
 * pass through Handedness.Mirror on the way in, and triangle winding is reversed to match.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Hunt.Engine.Animation.Gltf;

/// <summary>
/// Reads glTF 2.0 binary (.glb) into a <see cref="ModelData"/>: the default scene's node tree in
/// file order when parents come first (as the writer stores them), else depth first (several top
/// nodes get a common root named after the scene), each mesh's primitives as the sub-meshes of one
/// mesh (primitives sharing their vertex accessors share the vertices), skins, and animations as clips (root-node channels become root motion).
/// Bundles call it at run time; models from a modelling tool read the same way.
/// </summary>
public static class GltfReader
{
    public static ModelData Read(byte[] glb)
    {
        var model = ModelRoot.ParseGLB(new ArraySegment<byte>(glb), new ReadSettings());
        var scene = model.DefaultScene ?? throw new InvalidDataException("the model has no scene");
        var data = new ModelData(scene.Name ?? "Model");
        var index = new Dictionary<Node, int>();
        var tops = scene.VisualChildren.ToList();
        var root = -1;
        // With no top node or several, a synthetic root takes slot 0 and the top nodes become its
        // children. With exactly one, root stays -1 and that node takes slot 0 itself. Either way
        // slot 0 is the root, which ReadClip relies on.
        if (tops.Count != 1)
        {
            data.Nodes.Add(new ModelNode(data.Name, -1, BonePose.Identity));
            root = 0;
        }
        var order = new List<Node>();
        foreach (var top in tops)
            DepthFirst(top, order);
        // Sorting by file index is allowed only if no node precedes its parent. If a child has
        // index 2 and its parent index 5, the depth-first order stays. Both orders put parents
        // first, so the index[parent] lookup in the next loop finds its entry.
        if (order.All(n => n.VisualParent is null || n.VisualParent.LogicalIndex < n.LogicalIndex))
            order.Sort((a, b) => a.LogicalIndex.CompareTo(b.LogicalIndex));
        foreach (var node in order)
            Add(data, node, node.VisualParent is { } parent ? index[parent] : root, index);
        var meshes = new Dictionary<GltfMesh, int>();
        var skins = new Dictionary<Skin, int>();
        // Nodes that use the same glTF mesh or skin share one entry in the model's lists, so each
        // is converted once. The loop replaces entries of data.Nodes but leaves the dictionary it
        // walks unchanged.
        foreach (var (node, i) in index)
        {
            var n = data.Nodes[i];
            if (node.Mesh is { } mesh)
            {
                if (!meshes.TryGetValue(mesh, out var m))
                {
                    m = data.Meshes.Count;
                    data.Meshes.Add(ReadMesh(mesh));
                    meshes[mesh] = m;
                }
                n = n with { Mesh = m };
            }
            if (node.Skin is { } skin)
            {
                if (!skins.TryGetValue(skin, out var s))
                {
                    s = data.Skins.Count;
                    data.Skins.Add(ReadSkin(skin, index));
                    skins[skin] = s;
                }
                n = n with { Skin = s };
            }
            data.Nodes[i] = n;
        }
        foreach (var animation in model.LogicalAnimations)
            data.Clips.Add(ReadClip(animation, data, index));
        return data;
    }

    private static void DepthFirst(Node node, List<Node> order)
    {
        order.Add(node);
        foreach (var child in node.VisualChildren)
            DepthFirst(child, order);
    }

    private static void Add(ModelData data, Node node, int parent, Dictionary<Node, int> index)
    {
        // The whole matrix is mirrored before it is split, so translation and rotation come out
        // already in the engine's space.
        Matrix4x4.Decompose(Handedness.Mirror(node.LocalMatrix), out var scale, out var rotation, out var translation);
        var i = data.Nodes.Count;
        data.Nodes.Add(new ModelNode(node.Name ?? $"Node{i}", parent, new BonePose(translation, Quaternion.Normalize(rotation), scale)));
        index[node] = i;
    }

    private static MeshData ReadMesh(GltfMesh mesh)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Vector4>();
        var uvs = new List<Vector2>();
        var weights = new List<BoneWeight4>();
        var indices = new List<int>();
        var parts = new List<ModelSubMesh>();
        // Maps a position accessor's index to the slot of its first vertex in the combined lists.
        // Two primitives with separate accessors of 100 and 50 vertices get offsets 0 and 100.
        var offsets = new Dictionary<int, int>();
        foreach (var prim in mesh.Primitives)
        {
            // Primitives that aren't plain triangle lists, or have no positions, add neither
            // vertices nor a sub-mesh.
            if (prim.DrawPrimitiveType != PrimitiveType.TRIANGLES || prim.GetVertexAccessor("POSITION") is not { } position)
                continue;
            // Primitives that share their vertices (the sub-meshes of one mesh) read them once.
            if (!offsets.TryGetValue(position.LogicalIndex, out var offset))
            {
                offset = positions.Count;
                offsets[position.LogicalIndex] = offset;
                ReadVertices(prim, position, positions, normals, colors, uvs, weights);
            }
            var start = indices.Count;
            foreach (var (a, b, c) in prim.GetTriangleIndices())
            {
                // Mirroring X turns triangles inside out, so the last two corners swap to keep
                // them facing the same way. With offset 100, the triangle (0, 1, 2) becomes 100,
                // 102, 101.
                indices.Add(offset + a);
                indices.Add(offset + c);
                indices.Add(offset + b);
            }
            var color = prim.Material?.FindChannel("BaseColor") is { } channel ? channel.Color : Vector4.One;
            parts.Add(new ModelSubMesh(new SubMesh(start, indices.Count - start), color));
        }
        // ReadVertices adds a weight entry for every vertex, skinned or not, so the test is for a
        // positive sum rather than for an empty list.
        var skinned = weights.Any(w => w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3 > 0f);
        // Attributes that hold only their fill value (white colours, zero UVs) are returned as
        // empty arrays. A mesh with a single part leaves SubMeshes empty, and BaseColor alone
        // carries its colour.
        return new MeshData(mesh.Name ?? "Mesh")
        {
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.Any(c => c != Vector4.One) ? colors.ToArray() : [],
            Uvs = uvs.Any(u => u != Vector2.Zero) ? uvs.ToArray() : [],
            Indices = indices.ToArray(),
            Weights = skinned ? weights.ToArray() : [],
            BaseColor = parts.Count > 0 ? parts[0].BaseColor : Vector4.One,
            SubMeshes = parts.Count > 1 ? parts.ToArray() : [],
        };
    }

    /// <summary>
    /// Appends exactly one block of vertices, with each list growing by the same count, so one
    /// index addresses the same vertex in all five. Primitives sharing the position accessor reuse
    /// this block, including the other attributes of the primitive that was read first.
    /// </summary>
    private static void ReadVertices(MeshPrimitive prim, Accessor position, List<Vector3> positions, List<Vector3> normals,
        List<Vector4> colors, List<Vector2> uvs, List<BoneWeight4> weights)
    {
        var count = position.Count;
        positions.AddRange(position.AsVector3Array().Select(Handedness.Mirror));
        AddOrFill(normals, prim.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(Handedness.Mirror), count, Vector3.UnitY);
        AddOrFill(colors, prim.GetVertexAccessor("COLOR_0")?.AsColorArray(1f), count, Vector4.One);
        AddOrFill(uvs, prim.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), count, Vector2.Zero);
        var joints = prim.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var jointWeights = prim.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        for (var v = 0; v < count; v++)
        {
            var j = joints is null ? Vector4.Zero : joints[v];
            var w = jointWeights is null ? Vector4.Zero : jointWeights[v];
            // The joint numbers are positions in the skin's joint list, not node indices, so they
            // are kept unchanged. ReadSkin preserves that list's order.
            weights.Add(new BoneWeight4
            {
                Bone0 = (int)j.X, Bone1 = (int)j.Y, Bone2 = (int)j.Z, Bone3 = (int)j.W,
                Weight0 = w.X, Weight1 = w.Y, Weight2 = w.Z, Weight3 = w.W,
            });
        }
    }

    /// <summary>
    /// Keeps an optional attribute in step with the positions: a missing one is filled with a
    /// default for each vertex, and a longer one is cut at count.
    /// </summary>
    private static void AddOrFill<T>(List<T> list, IEnumerable<T>? values, int count, T fill)
    {
        if (values is null)
            list.AddRange(Enumerable.Repeat(fill, count));
        else
            list.AddRange(values.Take(count));
    }

    private static ModelSkin ReadSkin(Skin skin, Dictionary<Node, int> index)
    {
        var joints = new int[skin.JointsCount];
        var bind = new Matrix4x4[skin.JointsCount];
        for (var k = 0; k < joints.Length; k++)
        {
            var (node, inverseBind) = skin.GetJoint(k);
            // A joint outside the default scene has no slot in the node list, so the load fails
            // here instead of producing a skin with a wrong bone.
            joints[k] = index.TryGetValue(node, out var i) ? i : throw new InvalidDataException($"skin joint {node.Name} lies outside the scene");
            bind[k] = Handedness.Mirror(inverseBind);
        }
        return new ModelSkin(joints, bind);
    }

    private static AnimationClip ReadClip(SharpGLTF.Schema2.Animation animation, ModelData data, Dictionary<Node, int> index)
    {
        var (length, loop) = ClipExtras.Header(animation.Extras, animation.Duration);
        var clip = new AnimationClip(animation.Name ?? "Clip", length, loop);
        var tracks = new Dictionary<int, BoneTrack>();
        foreach (var channel in animation.Channels)
        {
            // Channels without a target node, or aimed at one outside the default scene, have no
            // bone to move and are skipped.
            if (channel.TargetNode is not { } node || !index.TryGetValue(node, out var i))
                continue;
            if (!tracks.TryGetValue(i, out var track))
            {
                // An empty bone name marks the root track, whatever the node in slot 0 is called.
                // GltfWriter maps the empty name back to node 0. Translation, rotation and scale
                // channels of one node are gathered in the same track.
                track = new BoneTrack(i == 0 ? "" : data.Nodes[i].Name);
                tracks[i] = track;
            }
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation:
                    var t = Keys(channel.GetTranslationSampler());
                    track.PositionTimes = t.Times;
                    track.Positions = t.Values.Select(Handedness.Mirror).ToArray();
                    break;
                case PropertyPath.rotation:
                    var r = Keys(channel.GetRotationSampler());
                    track.RotationTimes = r.Times;
                    track.Rotations = r.Values.Select(q => Handedness.Mirror(Quaternion.Normalize(q))).ToArray();
                    break;
                case PropertyPath.scale:
                    var s = Keys(channel.GetScaleSampler());
                    track.ScaleTimes = s.Times;
                    // Scale factors are the same on both sides of an X mirror, so they are taken
                    // as they are.
                    track.Scales = s.Values;
                    break;
            }
        }
        // Tracks are added in node order, so the result doesn't depend on how the file orders its
        // channels.
        foreach (var track in tracks.OrderBy(kv => kv.Key).Select(kv => kv.Value))
            clip.AddTrack(track);
        // Runs after the clip is constructed, because event times are clamped to its length.
        ClipExtras.Read(animation.Extras, clip);
        return clip;
    }

    /// <summary>
    /// Splits a sampler into parallel arrays of times and values. A cubic key holds an incoming
    /// tangent, a value and an outgoing tangent. Only the middle item is kept, so the key poses
    /// survive but the curve's shape between them does not.
    /// </summary>
    private static (float[] Times, T[] Values) Keys<T>(IAnimationSampler<T> sampler)
    {
        var keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Item1, k.Item2.Item2)).ToArray()
            : sampler.GetLinearKeys().ToArray();
        return (keys.Select(k => k.Item1).ToArray(), keys.Select(k => k.Item2).ToArray());
    }
}
