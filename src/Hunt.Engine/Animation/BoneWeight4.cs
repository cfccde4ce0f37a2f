namespace Hunt.Engine.Animation;

/// <summary>Up to four bone influences of a vertex; indices address the skin's bone list.</summary>
public struct BoneWeight4
{
    public int Bone0, Bone1, Bone2, Bone3;
    public float Weight0, Weight1, Weight2, Weight3;

    public static BoneWeight4 Single(int bone) => new() { Bone0 = bone, Weight0 = 1f };

    public static BoneWeight4 Two(int a, int b, float weightB) =>
        new() { Bone0 = a, Weight0 = 1f - weightB, Bone1 = b, Weight1 = weightB };
}
