/*
 * Holds the armour bundle's name and its asset names as constants, so that callers need not repeat
 * the strings. All lists the same names again for Catalogues, which offers them under the bundle
 * name.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "cloth": armour model templates.</summary>
public static class Cloth
{
    public const string name = "cloth";

    /// <summary>
    /// The 1000 set has only Lower and Upper here, while 1001 to 1004 each have Arms, Hair, Legs,
    /// Lower and Upper; code that builds names from a set number must allow for that.
    /// </summary>
    public const string A_1000_Lower = "A_1000_Lower";
    public const string A_1000_Upper = "A_1000_Upper";
    public const string A_1001_Arms = "A_1001_Arms";
    public const string A_1001_Hair = "A_1001_Hair";
    public const string A_1001_Legs = "A_1001_Legs";
    public const string A_1001_Lower = "A_1001_Lower";
    public const string A_1001_Upper = "A_1001_Upper";
    public const string A_1002_Arms = "A_1002_Arms";
    public const string A_1002_Hair = "A_1002_Hair";
    public const string A_1002_Legs = "A_1002_Legs";
    public const string A_1002_Lower = "A_1002_Lower";
    public const string A_1002_Upper = "A_1002_Upper";
    public const string A_1003_Arms = "A_1003_Arms";
    public const string A_1003_Hair = "A_1003_Hair";
    public const string A_1003_Legs = "A_1003_Legs";
    public const string A_1003_Lower = "A_1003_Lower";
    public const string A_1003_Upper = "A_1003_Upper";
    public const string A_1004_Arms = "A_1004_Arms";
    public const string A_1004_Hair = "A_1004_Hair";
    public const string A_1004_Legs = "A_1004_Legs";
    public const string A_1004_Lower = "A_1004_Lower";
    public const string A_1004_Upper = "A_1004_Upper";
    public const string C_10000 = "C_10000";
    public const string H_10000 = "H_10000";

    /// <summary>
    /// Written out by hand: a constant added above stays out of Catalogues until it is added here
    /// too.
    /// </summary>
    public static readonly string[] All = [A_1000_Lower, A_1000_Upper, A_1001_Arms, A_1001_Hair, A_1001_Legs, A_1001_Lower, A_1001_Upper, A_1002_Arms, A_1002_Hair, A_1002_Legs, A_1002_Lower, A_1002_Upper, A_1003_Arms, A_1003_Hair, A_1003_Legs, A_1003_Lower, A_1003_Upper, A_1004_Arms, A_1004_Hair, A_1004_Legs, A_1004_Lower, A_1004_Upper, C_10000, H_10000];
}
