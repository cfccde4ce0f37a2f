using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Core;

namespace Hunt.Game.Characters.Looks;

/// <summary>
/// The renderers of one character's weapon and armour, each with its own material copies, and the
/// weapon's charge glow: a level flash eased in and out of "_EmissionColor". The character feeds it
/// on every equipment change and charge level.
/// </summary>
public class CharacterModelManager : Component
{
    public const float EaseRate = 15f;
    public const float RiseTarget = 5f;
    public const float FocusEffectSeconds = 1f;

    public List<MeshRenderer> m_WeaponRenderer = [];
    public List<SkinnedMeshRenderer> m_ClothRenderer = [];
    public Color m_CurrentColor = Color.White;
    public float m_FocusCurrent = 1f;
    public float m_FocusTarget;

    public void InitWeapon(List<MeshRenderer> weaponRenderer)
    {
        foreach (var renderer in weaponRenderer)
        {
            OwnMaterials(renderer.GetComponent<MeshRenderer>());
        }
        m_WeaponRenderer = weaponRenderer;
    }

    public void InitCloth(List<SkinnedMeshRenderer> clothRenderer)
    {
        foreach (var renderer in clothRenderer)
        {
            OwnMaterials(renderer.GetComponent<MeshRenderer>());
            m_ClothRenderer.Add(renderer);
        }
    }

    public void RemoveCloth(SkinnedMeshRenderer renderer) => m_ClothRenderer.Remove(renderer);

    /// <summary>A charge level was reached: red, yellow, white for levels 1 to 3, with the level's flash effect.</summary>
    public void PlayFocus(int currentLevel, int maxLevel)
    {
        m_CurrentColor = currentLevel switch
        {
            1 => new Color(1f, 0f, 0f, 1f),
            2 => new Color(1f, 0.92f, 0.016f, 1f),
            3 => Color.White,
            _ => m_CurrentColor,
        };
        EffectSpawner.Spawn("force_" + currentLevel, Transform.Position, Transform.Rotation, FocusEffectSeconds);
        m_FocusCurrent = 0f;
        m_FocusTarget = RiseTarget;
    }

    public void StopAttack() => m_FocusTarget = 0f;

    protected override void Update() => SetWeaponColor();

    /// <summary>Eases the exponent toward its target and writes the glow only on frames where it changed.</summary>
    public void SetWeaponColor()
    {
        float d = m_FocusCurrent - m_FocusTarget;
        if (d == 0f)
        {
            return;
        }
        m_FocusCurrent = MathF.Abs(d) >= 0.1f
            ? GameMath.Lerp(m_FocusCurrent, m_FocusTarget, MathF.Min(1f, EaseRate * Time.DeltaTime))
            : m_FocusTarget;
        SetWeaponColorPer();
    }

    public void SetWeaponColorPer()
    {
        float k = MathF.Pow(2f, m_FocusCurrent) - 1f;
        var glow = new Color(m_CurrentColor.R * k, m_CurrentColor.G * k, m_CurrentColor.B * k, m_CurrentColor.A * k);
        foreach (var renderer in m_WeaponRenderer)
        {
            if (renderer.IsDestroyed)
            {
                continue;
            }
            foreach (var material in renderer.Materials)
            {
                material.SetColor(Material.EmissionProperty, glow);
            }
        }
    }

    private static void OwnMaterials(MeshRenderer? renderer)
    {
        if (renderer is not null)
        {
            renderer.Materials = renderer.Materials.Select(m => new Material(m)).ToArray();
        }
    }
}
