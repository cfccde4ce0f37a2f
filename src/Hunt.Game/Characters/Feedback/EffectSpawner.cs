using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters.Feedback;

/// <summary>Templates from the bundles and pooled effects of the bundle "effects" that go back to the pool after a while.</summary>
public static class EffectSpawner
{
    public const string Bundle = "effects";

    /// <summary>The template <paramref name="asset"/> of <paramref name="bundle"/>, or none when the bundle service lacks it.</summary>
    public static GameObject? Template(string bundle, string asset)
    {
        if (ABService.Instance is not { m_Init: true } bundles || !bundles.m_AssetBundleGroupPath.TryGetValue(bundle, out var index)
            || !index.ContainsKey(asset))
        {
            return null;
        }
        return bundles.GetGameObject(bundle, asset);
    }

    /// <summary>The effect at a pose, unattached, returned after <paramref name="seconds"/>.</summary>
    public static GameObject? Spawn(string name, Vector3 position, Quaternion rotation, float seconds)
    {
        if (Template(Bundle, name) is not { } template)
        {
            return null;
        }
        var effect = PoolBase.Instance.Instantiate(name, template, position, rotation, true);
        PoolBase.Instance.Destroy(effect, seconds, name);
        return effect;
    }

    /// <summary>The effect at a position facing <paramref name="forward"/>, returned after <paramref name="seconds"/>.</summary>
    public static GameObject? SpawnFacing(string name, Vector3 position, Vector3 forward, float seconds)
    {
        if (Template(Bundle, name) is not { } template)
        {
            return null;
        }
        var effect = PoolBase.Instance.Instantiate(name, template, position, forward.LengthSquared() > 0f ? forward : Vector3.UnitZ, true);
        PoolBase.Instance.Destroy(effect, seconds, name);
        return effect;
    }

    /// <summary>The effect as a child of <paramref name="parent"/> at its pose; returned after <paramref name="seconds"/> unless that is negative.</summary>
    public static GameObject? SpawnUnder(string name, Transform parent, float seconds)
    {
        if (Template(Bundle, name) is not { } template)
        {
            return null;
        }
        var effect = PoolBase.Instance.Instantiate(name, template, parent, parent.Position, parent.Rotation, true);
        if (seconds >= 0f)
        {
            PoolBase.Instance.Destroy(effect, seconds, name);
        }
        return effect;
    }
}
