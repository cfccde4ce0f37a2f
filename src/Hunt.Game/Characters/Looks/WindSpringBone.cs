using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters.Looks;

/// <summary>A light wind along X on every spring bone below it (none while off), written into their gravity each frame.</summary>
public class WindSpringBone : Component
{
    public const float Strength = 0.005f;

    public SpringBone[]? springBones;
    public bool isWindActive = true;
    public float MoveSpeed = 1f;
    public bool m_Init;

    public void Init()
    {
        springBones = GameObject.GetComponentsInChildren<SpringBone>(true);
        m_Init = true;
    }

    protected override void Update()
    {
        if (!m_Init || springBones is null)
        {
            return;
        }
        var wind = isWindActive ? new Vector3(GameRandom.PerlinNoise(Time.Seconds, 0f) * Strength * MoveSpeed, 0f, 0f) : Vector3.Zero;
        foreach (var bone in springBones)
        {
            bone.Gravity = wind;
        }
    }
}
