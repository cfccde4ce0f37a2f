using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>The monsters' pooled effects from the bundle "effects"; an effect the bundle lacks is skipped, a pick-up without template is a bare marker.</summary>
public static class MonsterEffects
{
    public const string Bundle = Characters.Feedback.EffectSpawner.Bundle;
    public const string DropItemName = "DropItem";

    public static GameObject? Template(string name) => Characters.Feedback.EffectSpawner.Template(Bundle, name);

    public static GameObject DropItem(Vector3 point, Quaternion rotation)
    {
        if (Template(DropItemName) is { } template)
        {
            return PoolBase.Instance.Instantiate(DropItemName, template, point, rotation, true);
        }
        var marker = new GameObject(DropItemName) { Tag = "DropItem" };
        marker.AddComponent<Characters.DropItem>();
        marker.Transform.SetPositionAndRotation(point, rotation);
        return marker;
    }
}
