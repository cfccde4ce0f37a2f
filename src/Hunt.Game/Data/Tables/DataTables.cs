namespace Hunt.Game.Data.Tables;

/// <summary>
/// The 21 static tables: file names in load order and their table classes. The data service loads
/// them in this order; the package builder writes exactly these files.
/// </summary>
public static class DataTables
{
    public const string Folder = "Data";

    public const string Extension = ".io";

    public static IReadOnlyList<(string Name, Type TableType)> All { get; } =
    [
        ("RoomPrefs", typeof(RoomPrefJsonData)),
        ("MonsterBase", typeof(MonsterBaseJson)),
        ("MeatQuality", typeof(MeatQualityJson)),
        ("MonsterSkill", typeof(MonsterSkillJson)),
        ("CharacterBase", typeof(CharacterBaseJson)),
        ("WeaponBase", typeof(WeaponBaseJson)),
        ("AttackData", typeof(AttackDataJson)),
        ("WeaponType", typeof(WeaponTypeJson)),
        ("Cloth", typeof(ClothJson)),
        ("Prop", typeof(PropJson)),
        ("MapData", typeof(MapDataJson)),
        ("Mission", typeof(MissionJson)),
        ("Shortcut", typeof(ShortcutJson)),
        ("ClothShop", typeof(ClothShopJson)),
        ("WeaponShop", typeof(WeaponShopJson)),
        ("PropShop", typeof(PropShopJson)),
        ("MakeCloth", typeof(MakeClothJson)),
        ("MakeWeapon", typeof(MakeWeaponJson)),
        ("MakeProp", typeof(MakePropJson)),
        ("Exp", typeof(ExpJson)),
        ("Language", typeof(LanguageJson)),
    ];

    /// <summary>The manifest path of a table file, for example "/Data/Exp.io".</summary>
    public static string FilePath(string name) => "/" + Folder + "/" + name + Extension;
}
