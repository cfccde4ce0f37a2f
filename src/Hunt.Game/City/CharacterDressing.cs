using Hunt.Game.Characters;
using Hunt.Game.Core;

namespace Hunt.Game.City;

/// <summary>
/// Stand-in for the character's dressing operations until the character subsystem has them: the
/// equipment window calls these by their names, and they only record the call.
/// </summary>
public static class CharacterDressing
{
    public static void SetWeapon(this Character character, int id) => SeamLog.Record("Character.SetWeapon:" + id);

    public static void SetCloth(this Character character, int id) => SeamLog.Record("Character.SetCloth:" + id);

    public static void RemoveWeapon(this Character character) => SeamLog.Record("Character.RemoveWeapon");

    public static void RemoveCloth(this Character character, int clothType) => SeamLog.Record("Character.RemoveCloth:" + clothType);
}
