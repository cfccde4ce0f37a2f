/*
 * Applies the blood setting in Awake, so a change of the setting does not reach an object that has
 * already woken. None switches off meshes and particle systems, green and black go through Tint,
 * and red leaves the object's own colours alone.
 */
using Hunt.Engine;

namespace Hunt.Game.Characters.Feedback;

/// <summary>
/// Colours or hides a blood object once, at its creation, by the blood setting (0 none, 1 red, 2
/// green, 3 black): its meshes, and the drops and mist its particle systems throw.
/// </summary>
public class BloodMatSelect : Component
{
    public MeshRenderer[] m_Meshs = [];

    protected override void Awake()
    {
        m_Meshs = GameObject.GetComponentsInChildren<MeshRenderer>(true);
        // Without a settings instance the blood counts as red, so nothing is changed.
        switch (MainSetting.Instance?.m_ShowBlood ?? ShowBloodType.Red)
        {
            case ShowBloodType.None:
                foreach (var mesh in m_Meshs)
                {
                    mesh.GameObject.SetActive(false);
                }
                foreach (var particles in GameObject.GetComponentsInChildren<ParticleSystem>(true))
                {
                    particles.Enabled = false;
                }
                break;
            case ShowBloodType.Green:
                Tint(new Color(0f, 1f, 0f, 1f));
                break;
            case ShowBloodType.Black:
                Tint(new Color(0f, 0f, 0f, 1f));
                break;
        }
    }

    private void Tint(Color color)
    {
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            // The start keeps its own alpha, so faint mist stays faint; the end alpha of 0 lets
            // particles fade out.
            particles.StartColor = color with { A = particles.StartColor.A };
            particles.EndColor = color with { A = 0f };
        }
        foreach (var mesh in m_Meshs)
        {
            if (mesh.Material is { } shared)
            {
                // Tinting a copy keeps other users of the shared material from changing colour.
                var own = new Material(shared);
                own.SetColor(Material.TintProperty, color);
                own.SetColor(Material.ColorProperty, color);
                own.Color = color;
                mesh.Material = own;
            }
        }
    }
}
