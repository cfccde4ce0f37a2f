using Hunt.Engine;

namespace Hunt.Game.Characters.Feedback;

/// <summary>The settings of a blood splash: the light it is shaded with and the height of the ground it lies on.</summary>
public class BloodSplash : Component
{
    public float m_LightIntensity = 1f;
    public float m_GroundHeight;
    // Filled at each splash: a pooled splash is laid again at every blow.
    [NotCopied] private readonly List<MeshRenderer> m_Renderers = [];

    /// <summary>Lays the splash on the ground and shades its meshes by the light.</summary>
    public void Apply()
    {
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, m_GroundHeight + 0.01f, p.Z);
        m_Renderers.Clear();
        GameObject.GetComponentsInChildren(m_Renderers, true);
        foreach (var renderer in m_Renderers)
        {
            if (renderer.Material is { } material)
            {
                material.SetFloat("_LightIntensity", m_LightIntensity);
            }
        }
    }
}
