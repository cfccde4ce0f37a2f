using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Content.Models;

/// <summary>Model-space rest positions of a skeleton's bones by name, so meshes can be placed relative to them.</summary>
public sealed class BoneHeads(Skeleton skeleton)
{
    private readonly Matrix4x4[] _model = Model(skeleton);

    public Vector3 this[string bone] => _model[skeleton.IndexOf(bone) is var i and >= 0 ? i : throw new ArgumentException($"no bone {bone}")].Translation;

    private static Matrix4x4[] Model(Skeleton s)
    {
        var model = new Matrix4x4[s.Count];
        s.ToModelSpace(s.RestPose, model);
        return model;
    }
}
