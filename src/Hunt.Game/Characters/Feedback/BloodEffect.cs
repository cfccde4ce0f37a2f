/*
 * Turns one hit into visible blood, in two independent parts that share the pose of this
 * component's transform. ShowBlood first spawns a pooled splash, hands it light and ground height
 * and has it lay itself out. It then hangs a decal on the struck body if a scale is given. The
 * light is looked up in Awake and kept in an engine slot shared by the instances, so later ones
 * search only when it is no longer alive.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.ABControl;

namespace Hunt.Game.Characters.Feedback;

/// <summary>
/// The blood of a hit effect: a splash on the ground under it and, when a scale is given, a decal
/// stuck to the struck body for 20 s. Shaded by the scene's main directional light.
/// </summary>
public class BloodEffect : Component
{
    public const string LightName = "Light Main Directional";
    public const string DecalName = "AttachedBloodDecal";
    public const float LifeSeconds = 20f;

    private static readonly EngineSlot<Light?> s_DirLight = new(() => null);
    public static Light? DirLight { get => s_DirLight.Value; set => s_DirLight.Value = value; }

    public int[] m_BloodIndex = [1, 2, 3];

    protected override void Awake()
    {
        if (!DirLight.IsAlive())
        {
            DirLight = GameObject.Find(LightName)?.GetComponent<Light>();
        }
    }

    public void ShowBlood(Transform root, float scale)
    {
        var o = Transform;
        var forward = o.Forward;
        // Heading around the vertical axis in degrees: forward +Z gives 0, +X gives 90. With the
        // 270 added below, a blow along +X turns the splash by 360, which is no turn.
        float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        if (m_BloodIndex.Length > 0)
        {
            int n = m_BloodIndex[GameRandom.Cosmetic.Range(0, m_BloodIndex.Length)];
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (yaw + 270f) * MathF.PI / 180f);
            // Entries count from 1, so 1 picks Splashes[0]; a number outside the table becomes a
            // name, such as "Blood0" for 0.
            string name = n >= 1 && n <= Effects.Splashes.Length ? Effects.Splashes[n - 1] : "Blood" + n;
            if (EffectSpawner.Spawn(name, o.Position, rotation, LifeSeconds) is { } splash && splash.GetComponent<BloodSplash>() is { } settings)
            {
                if (DirLight.IsAlive())
                {
                    settings.m_LightIntensity = DirLight!.Intensity;
                }
                // Starts one unit above the effect so that ground level with it is still hit; mask
                // 1 is layer 0 alone.
                if (Physics.Raycast(o.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 20f, 1, QueryTriggers.Ignore))
                {
                    settings.m_GroundHeight = hit.Point.Y;
                }
                // Must come last, since Apply reads the light and height set above.
                settings.Apply();
            }
        }
        if (scale != 0f && EffectSpawner.Template(EffectSpawner.Bundle, DecalName) is { } template)
        {
            var decal = PoolBase.Instance.Instantiate(DecalName, template, o.Position, Quaternion.Identity, true);
            // A scale of 2 ends between 1.5 and 2.4.
            decal.Transform.LocalScale = Vector3.One * (scale * GameRandom.Cosmetic.Range(0.75f, 1.2f));
            decal.Transform.LookAt(o.Position + forward, Vector3.UnitY);
            decal.Transform.Rotate(new Vector3(90f, 0f, 0f));
            decal.Transform.SetParent(root, true);
            PoolBase.Instance.Destroy(decal, LifeSeconds, DecalName);
        }
    }

    /// <summary>The node of <paramref name="hit"/>'s subtree (itself included) nearest to the point, within 100 units.</summary>
    public static Transform? GetNearestObject(Transform hit, Vector3 hitPos)
    {
        // Stays null when no node is closer than 100; on a tie the node visited first wins, so a
        // parent beats its child.
        Transform? best = null;
        float bestDistance = 100f;
        Visit(hit);
        return best;

        void Visit(Transform t)
        {
            float d = Vector3.Distance(t.Position, hitPos);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
            foreach (var child in t.Children)
            {
                Visit(child);
            }
        }
    }
}
