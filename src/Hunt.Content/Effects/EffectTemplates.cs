using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Effects;

/// <summary>
/// The effect templates of bundle "effects" by name, registered as template builders: the charge
/// glows, sparks and impacts of the blade (<see cref="HitEffects"/>), the cuts drawn on the screen
/// where a blow lands (<see cref="HitMarks"/>), the blood sprays with the
/// splashes and the decal they lay (<see cref="BloodEffects"/>), the sword trail, and the glowing
/// things: healing, a dead monster's spirit, a dropped item and a door's seal (<see cref="GlowEffects"/>).
/// </summary>
public static class EffectTemplates
{
    public const string Bundle = "effects";

    /// <summary>How many ground splashes there are ("Blood1" and up); the small hits pick from the smaller ones.</summary>
    public const int SplashCount = 10;

    private static readonly (string Name, Action<GameObject> Build)[] s_builders =
    [
        ("force_1", r => HitEffects.Charge(r, 1)),
        ("force_2", r => HitEffects.Charge(r, 2)),
        ("force_3", r => HitEffects.Charge(r, 3)),
        ("forceattackcheck", HitEffects.ChargeRelease),
        ("HitEffect_Sparkles", HitEffects.Sparks),
        ("Impact_Dirt", r => HitEffects.Dust(r, 1f)),
        ("HitEffect_Groud", r => HitEffects.Dust(r, 1.6f)),
        ("Impact_Wood", HitEffects.Splinters),
        ("Damo_Per", HitEffects.Grinding),
        ("Damo_End", HitMarks.Sharpened),
        (Monster.NormalHitMark, HitMarks.Normal),
        (Monster.CriticalHitMark, HitMarks.Critical),
        (WeaponCollider.TrailName, HitEffects.Trail),
        ("HitEffect_Blood_Big_World", r => BloodEffects.Hit(r, 26, [5, 6, 7, 8, 9, 10])),
        ("HitEffect_Blood_Small_World", r => BloodEffects.Hit(r, 12, [1, 2, 3, 4, 5])),
        ("HitEffect_Blood_Big_UI", r => BloodEffects.Spray(r, 26)),
        ("HitEffect_Blood_Small_UI", r => BloodEffects.Spray(r, 12)),
        (BloodEffect.DecalName, BloodEffects.Decal),
        ("RecoveryMedicine_Loop", GlowEffects.Healing),
        ("RecoveryMedicine_End", GlowEffects.Healed),
        (MonsterDeathEffect.EffectName, GlowEffects.Spirit),
        ("MonsterDeathEffectImpact", GlowEffects.SpiritArrives),
        (MonsterEffects.DropItemName, GlowEffects.DroppedItem),
        (DoorBase.SealEffect, GlowEffects.Seal),
        .. Enumerable.Range(1, SplashCount).Select(n => ("Blood" + n, (Action<GameObject>)(r => BloodEffects.Splash(r, n)))),
    ];

    public static IEnumerable<string> Names => s_builders.Select(b => b.Name);

    /// <summary>Registers every builder not registered yet.</summary>
    public static void Register()
    {
        foreach (var (name, build) in s_builders)
        {
            if (!TemplateRegistry.IsRegistered(name))
            {
                TemplateRegistry.Register(name, build);
            }
        }
    }
}
