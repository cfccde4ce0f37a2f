/*
 * Holds the camera bundle's name and its asset names as constants, with All gathering them for the
 * entry in Catalogues.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "cams": camera rig templates.</summary>
public static class Cams
{
    public const string name = "cams";

    public const string CharacterDeathCamera = "CharacterDeathCamera";
    public const string EndCamera = "EndCamera";
    public const string MixCamera = "MixCamera";
    public const string UICamera = "UICamera";

    public static readonly string[] All = [CharacterDeathCamera, EndCamera, MixCamera, UICamera];
}
