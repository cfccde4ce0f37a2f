/*
 * Keeps one table object per entry of DataTables.All, keyed by table name. The constructor creates
 * them all empty, the indexer lets code that loops over DataTables.All read or replace a table by
 * name, and the typed properties give the same objects to code that knows which table it wants.
 * Replacing a table must keep its class, because the properties cast without checking.
 */
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

/// <summary>The 21 tables of one data set, as the game's table classes; a table not read stays empty.</summary>
public sealed class TableSet
{
    /// <summary>
    /// The keys are fixed by the constructor; the indexer only replaces values.
    /// </summary>
    private readonly Dictionary<string, object> m_Tables = [];

    public TableSet()
    {
        foreach (var (name, type) in DataTables.All)
        {
            // Every name has an object of its class from the start, so Get finds a value even for
            // a table whose source failed, and the setter has a type to compare with.
            m_Tables[name] = Activator.CreateInstance(type)!;
        }
    }

    /// <summary>
    /// The strings here must match names in DataTables.All; a misspelt one compiles and throws
    /// KeyNotFoundException when the property is read.
    /// </summary>
    public RoomPrefJsonData RoomPrefs => Get<RoomPrefJsonData>("RoomPrefs");
    public MonsterBaseJson MonsterBase => Get<MonsterBaseJson>("MonsterBase");
    public MeatQualityJson MeatQuality => Get<MeatQualityJson>("MeatQuality");
    public MonsterSkillJson MonsterSkill => Get<MonsterSkillJson>("MonsterSkill");
    public CharacterBaseJson CharacterBase => Get<CharacterBaseJson>("CharacterBase");
    public WeaponBaseJson WeaponBase => Get<WeaponBaseJson>("WeaponBase");
    public AttackDataJson AttackData => Get<AttackDataJson>("AttackData");
    public WeaponTypeJson WeaponType => Get<WeaponTypeJson>("WeaponType");
    public ClothJson Cloth => Get<ClothJson>("Cloth");
    public PropJson Prop => Get<PropJson>("Prop");
    public MapDataJson MapData => Get<MapDataJson>("MapData");
    public MissionJson Mission => Get<MissionJson>("Mission");
    public ShortcutJson Shortcut => Get<ShortcutJson>("Shortcut");
    public ClothShopJson ClothShop => Get<ClothShopJson>("ClothShop");
    public WeaponShopJson WeaponShop => Get<WeaponShopJson>("WeaponShop");
    public PropShopJson PropShop => Get<PropShopJson>("PropShop");
    public MakeClothJson MakeCloth => Get<MakeClothJson>("MakeCloth");
    public MakeWeaponJson MakeWeapon => Get<MakeWeaponJson>("MakeWeapon");
    public MakePropJson MakeProp => Get<MakePropJson>("MakeProp");
    public ExpJson Exp => Get<ExpJson>("Exp");
    public LanguageJson Language => Get<LanguageJson>("Language");

    public object this[string name]
    {
        get => m_Tables[name];
        // The types must be identical, so a derived class is refused as well. An unknown name
        // throws while the current table is looked up, before anything is stored.
        set => m_Tables[name] = value.GetType() == m_Tables[name].GetType()
            ? value
            : throw new ArgumentException($"{name} takes {m_Tables[name].GetType().Name}", nameof(value));
    }

    private T Get<T>(string name) => (T)m_Tables[name];
}
