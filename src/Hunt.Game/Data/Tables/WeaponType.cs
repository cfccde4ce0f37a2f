namespace Hunt.Game.Data.Tables;

/// <summary>Weapon kinds; the name is also the icon's asset name in "uiimage".</summary>
public enum WeaponType
{
    GreatSword = 0,
}
