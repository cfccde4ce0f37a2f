/*
 * Shakes one node through a TransformShake component on another object and checks that the node
 * returns exactly to its rest position. The engine is made current before the objects are created
 * and is then stepped by hand at 60 frames a second.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.Tests.Characters;

/// <summary>The shake of a node: back at its first rest position when it ends, never NaN on a leg of length 0, and a second shake continues the first.</summary>
public sealed class TransformShakeTests : IDisposable
{
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(1f / 60f));
    private readonly TransformShake m_Shake;
    private readonly Transform m_Node;

    public TransformShakeTests()
    {
        Hunt.Engine.Engine.Current = m_Engine;
        m_Shake = new GameObject("Boot").AddComponent<TransformShake>();
        m_Node = new GameObject("CameraTarget").Transform;
        m_Node.LocalPosition = new Vector3(0f, 1.45f, 0f);
    }

    public void Dispose() => m_Engine.Dispose();

    [Theory]
    [InlineData(0.125f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 3)]
    public void AShakeEndsAtTheRestPositionOfItsFirstStart(float distance, int secondAfterFrames)
    {
        m_Shake.Shake(m_Node, distance, 20f, 0.1f);
        for (var i = 0; i < secondAfterFrames; i++)
        {
            m_Engine.Step();
        }
        if (secondAfterFrames > 0)
        {
            // The node may be away from rest when this second shake starts. Taking its position
            // now as the new rest would leave it displaced at the end.
            m_Shake.AttackShake(m_Node);
        }
        for (var i = 0; i < 60; i++)
        {
            m_Engine.Step();
            Assert.False(float.IsNaN(m_Node.LocalPosition.X));
        }
        // A finished shake must also remove its entry from the list.
        Assert.Empty(m_Shake.m_TransformShakeDatas);
        Assert.Equal(new Vector3(0f, 1.45f, 0f), m_Node.LocalPosition);
    }
}
