/*
 * Holds the effect bundle's name and its asset names as constants. Two arrays are built from them:
 * Splashes picks out the numbered blood effects, and All feeds the entry in Catalogues. A new
 * blood splash therefore has to be entered in both.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "effects": effect templates.</summary>
public static class Effects
{
    public const string name = "effects";

    public const string AttachedBloodDecal = "AttachedBloodDecal";
    /// <summary>
    /// The numbers start at 1 but array indices at 0, so in Splashes Blood3 sits at index 2 and
    /// Blood10 at index 9.
    /// </summary>
    public const string Blood1 = "Blood1";
    public const string Blood2 = "Blood2";
    public const string Blood3 = "Blood3";
    public const string Blood4 = "Blood4";
    public const string Blood5 = "Blood5";
    public const string Blood6 = "Blood6";
    public const string Blood7 = "Blood7";
    public const string Blood8 = "Blood8";
    public const string Blood9 = "Blood9";
    public const string Blood10 = "Blood10";
    public const string force_1 = "force_1";
    public const string force_2 = "force_2";
    public const string force_3 = "force_3";
    public const string forceattackcheck = "forceattackcheck";
    /// <summary>
    /// Big and Small each come in a UI and a World form, so a choice here depends on both size and
    /// place.
    /// </summary>
    public const string HitEffect_Blood_Big_UI = "HitEffect_Blood_Big_UI";
    public const string HitEffect_Blood_Big_World = "HitEffect_Blood_Big_World";
    public const string HitEffect_Blood_Small_UI = "HitEffect_Blood_Small_UI";
    public const string HitEffect_Blood_Small_World = "HitEffect_Blood_Small_World";
    public const string HitEffect_Critical = "HitEffect_Critical";
    /// <summary>
    /// The string is the asset's name in the bundle, so its spelling can change only together with
    /// the asset.
    /// </summary>
    public const string HitEffect_Groud = "HitEffect_Groud";
    public const string HitEffect_Normal = "HitEffect_Normal";
    public const string HitEffect_Sparkles = "HitEffect_Sparkles";
    public const string Impact_Dirt = "Impact_Dirt";
    public const string Impact_Wood = "Impact_Wood";
    public const string MonsterDeathEffect = "MonsterDeathEffect";
    public const string MonsterDeathEffectImpact = "MonsterDeathEffectImpact";
    public const string DropItem = "DropItem";
    public const string FengYIn = "FengYIn";
    public const string Damo_End = "Damo_End";
    public const string Damo_Per = "Damo_Per";
    public const string RecoveryMedicine_End = "RecoveryMedicine_End";
    public const string RecoveryMedicine_Loop = "RecoveryMedicine_Loop";

    /// <summary>The blood splashes by number, Blood1 first.</summary>
    public static readonly string[] Splashes = [Blood1, Blood2, Blood3, Blood4, Blood5, Blood6, Blood7, Blood8, Blood9, Blood10];

    /// <summary>
    /// Written out by hand like Splashes, but with different positions: AttachedBloodDecal comes
    /// first, so Blood1 is at index 1 here and at 0 there. Use Splashes to pick a splash by number.
    /// </summary>
    public static readonly string[] All = [AttachedBloodDecal, Blood1, Blood2, Blood3, Blood4, Blood5, Blood6, Blood7, Blood8, Blood9, Blood10, force_1, force_2, force_3, forceattackcheck, HitEffect_Blood_Big_UI, HitEffect_Blood_Big_World, HitEffect_Blood_Small_UI, HitEffect_Blood_Small_World, HitEffect_Critical, HitEffect_Groud, HitEffect_Normal, HitEffect_Sparkles, Impact_Dirt, Impact_Wood, MonsterDeathEffect, MonsterDeathEffectImpact, DropItem, FengYIn, Damo_End, Damo_Per, RecoveryMedicine_End, RecoveryMedicine_Loop];
}
