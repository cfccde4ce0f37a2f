/*
 * Holds the lookup tables that entity code uses to decode properties and remote calls and to
 * serialise arguments. The static maps are views of one Registry per engine, created empty on
 * first access and filled by init. The steps of init depend on each other: aliases need the basic
 * types, and the module's method needs a composite type by id. A repeated init overwrites entries,
 * while reset empties the maps first.
 */
using Hunt.Net.EntityDefs;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>
/// The registry of entity modules and data-type serialisers, built in code when the client application
/// is initialised: module name or id to entity class (the one module "CharacterEntity", id 0), type name
/// or id to serialiser. The client application and the host read it; the maps own what they hold.
/// Each engine has its own, so one game's reset never empties the maps another is reading.
/// </summary>
public class EntityDef
{
    public static Dictionary<string, ushort> datatype2id => Defs.datatype2id;
    public static Dictionary<string, DATATYPE_BASE> datatypes => Defs.datatypes;
    public static Dictionary<ushort, DATATYPE_BASE> id2datatypes => Defs.id2datatypes;
    public static Dictionary<string, int> entityclass => Defs.entityclass;
    public static Dictionary<string, ScriptModule> moduledefs => Defs.moduledefs;
    public static Dictionary<ushort, ScriptModule> idmoduledefs => Defs.idmoduledefs;

    public static ushort m_ModuledefsIndex
    {
        get => Defs.moduledefsIndex;
        set => Defs.moduledefsIndex = value;
    }

    /// <summary>
    /// Resolved on each access, so the static members follow the current engine; a map reference
    /// kept by a caller stays with the engine it came from.
    /// </summary>
    private static Registry Defs => PerEngine<Registry>.GetOrAdd(() => new Registry());

    private static List<string> RegistrationOrder => Defs.registrationOrder;

    /// <summary>Whether a module id travels as two bytes: only past 255 registered modules.</summary>
    public static bool wideModuleIds => idmoduledefs.Count > 255;

    /// <summary>
    /// The order matters: alias reads what initBaseDataTypes stored, and initModules reads id 23
    /// from initDataTypes.
    /// </summary>
    public static bool init()
    {
        m_ModuledefsIndex = 0;
        initBaseDataTypes();
        initDataTypes();
        initModules();
        return true;
    }

    /// <summary>
    /// Leaves the registration order and the module index alone, because init resets both itself.
    /// </summary>
    public static void clear()
    {
        datatype2id.Clear();
        datatypes.Clear();
        id2datatypes.Clear();
        entityclass.Clear();
        moduledefs.Clear();
        idmoduledefs.Clear();
    }

    public static bool reset()
    {
        clear();
        return init();
    }

    /// <summary>
    /// These types are registered by name only; a numeric id comes from initDataTypes. UINT8, for
    /// one, gets no id under its own name, and its serialiser is reached by id 2 through BOOL.
    /// </summary>
    private static void initBaseDataTypes()
    {
        RegistrationOrder.Clear();
        addBase("UINT8", new DATATYPE_UINT8());
        addBase("UINT16", new DATATYPE_UINT16());
        addBase("UINT32", new DATATYPE_UINT32());
        addBase("UINT64", new DATATYPE_UINT64());
        addBase("INT8", new DATATYPE_INT8());
        addBase("INT16", new DATATYPE_INT16());
        addBase("INT32", new DATATYPE_INT32());
        addBase("INT64", new DATATYPE_INT64());
        addBase("FLOAT", new DATATYPE_FLOAT());
        addBase("DOUBLE", new DATATYPE_DOUBLE());
        addBase("STRING", new DATATYPE_STRING());
        addBase("VECTOR2", new DATATYPE_VECTOR2());
        addBase("VECTOR3", new DATATYPE_VECTOR3());
        addBase("VECTOR4", new DATATYPE_VECTOR4());
        addBase("PYTHON", new DATATYPE_PYTHON());
        addBase("UNICODE", new DATATYPE_UNICODE());
        addBase("ENTITYCALL", new DATATYPE_ENTITYCALL());
        addBase("BLOB", new DATATYPE_BLOB());
    }

    private static void initDataTypes()
    {
        alias("BOOL", "UINT8", 2);
        alias("UINT16", "UINT16", 3);
        alias("UID", "UINT64", 5);
        alias("UINT32", "UINT32", 4);
        alias("INT8", "INT8", 6);
        alias("INT16", "INT16", 7);
        alias("ENTITY_ID", "INT32", 8);
        alias("INT64", "INT64", 9);
        alias("STRING", "STRING", 1);
        alias("UNICODE", "UNICODE", 12);
        alias("FLOAT", "FLOAT", 13);
        alias("DOUBLE", "DOUBLE", 14);
        // The four Python names share one serialiser and id 10, so the id leads back to the
        // serialiser but not to the name used.
        alias("PYTHON", "PYTHON", 10);
        alias("PY_DICT", "PYTHON", 10);
        alias("PY_TUPLE", "PYTHON", 10);
        alias("PY_LIST", "PYTHON", 10);
        alias("ENTITYCALL", "ENTITYCALL", 20);
        alias("BLOB", "BLOB", 11);
        alias("VECTOR2", "VECTOR2", 15);
        alias("VECTOR3", "VECTOR3", 16);
        alias("VECTOR4", "VECTOR4", 17);
        // The ids from here on are also written as literals elsewhere: 23 in the module's method
        // and in AccountBase, 34 to 36 in the base proxy. Renumbering one means changing those
        // uses too.
        add("AVATAR_INFO", new DATATYPE_AVATAR_INFO(), 22);
        add("CHARACTER_INFO", new DATATYPE_CHARACTER_INFO(), 23);
        add("CHARACTER_INFO_LIST", new DATATYPE_CHARACTER_INFO_LIST(), 24);
        add("ITEM_INFO_PER", new DATATYPE_ITEM_INFO_PER(), 26);
        add("ITEM_INFOS", new DATATYPE_ITEM_INFOS(), 27);
        add("ITEM_INFO_LIST", new DATATYPE_ITEM_INFO_LIST(), 29);
        add("MISSION_INFO", new DATATYPE_MISSION_INFO(), 31);
        add("MISSION_INFO_LIST", new DATATYPE_MISSION_INFO_LIST(), 32);
        add("AnonymousArray_34", new DATATYPE_AnonymousArray_34(), 34);
        add("AnonymousArray_35", new DATATYPE_AnonymousArray_35(), 35);
        add("AnonymousArray_36", new DATATYPE_AnonymousArray_36(), 36);
        add("AnonymousArray_37", new DATATYPE_AnonymousArray_37(), 37);
        add("AnonymousArray_38", new DATATYPE_AnonymousArray_38(), 38);
        add("AnonymousArray_39", new DATATYPE_AnonymousArray_39(), 39);
        // Binding waits until every name is registered, so that a type can depend on one added
        // after it. It runs per name, not per instance: the UINT8 serialiser is bound twice, once
        // as UINT8 and once as BOOL.
        foreach (var name in RegistrationOrder)
            datatypes[name].bind();
    }

    private static void initModules()
    {
        var module = new ScriptModule("CharacterEntity");
        moduledefs[module.name] = module;
        // The index is still 0 here and is not advanced afterwards; a second module registered
        // without raising it would replace this one under id 0.
        idmoduledefs[m_ModuledefsIndex] = module;
        module.uentityType = m_ModuledefsIndex;
        // The utypes 40000 to 40002 are the cases AccountBase.onUpdatePropertys switches on, and
        // it fetches direction and position by aliases 2 and 1, so both sets of numbers must stay
        // in step with it.
        addProperty(module, "position", 40000, 4, 1, System.Numerics.Vector3.Zero);
        addProperty(module, "direction", 40001, 4, 2, System.Numerics.Vector3.Zero);
        addProperty(module, "spaceID", 40002, 16, 3, 0u);
        var method = new Method { name = "onAddCharacter", methodUtype = 33, aliasID = 1, args = [id2datatypes[23]] };
        module.methods[method.name] = method;
        // With this flag set, AccountBase reads the method id as one byte instead of two, which is
        // why the method is keyed by its alias 1 and not by its utype 33.
        module.useMethodDescrAlias = true;
        module.idmethods[(ushort)method.aliasID] = method;
    }

    private static void addProperty(ScriptModule module, string name, ushort utype, uint flags, short alias, object defaultVal)
    {
        var property = new Property { name = name, properUtype = utype, properFlags = flags, aliasID = alias, defaultVal = defaultVal };
        module.propertys[name] = property;
        module.usePropertyDescrAlias = true;
        // Keyed by alias, because that is what arrives on the wire: after a component byte of 0, a
        // property byte of 1 finds position, whose utype 40000 then selects the case that reads a
        // vector.
        module.idpropertys[(ushort)alias] = property;
    }

    private static void addBase(string name, DATATYPE_BASE type)
    {
        datatypes[name] = type;
        remember(name);
    }

    /// <summary>
    /// The source must already be registered, or the lookup throws. Both names then share one
    /// serialiser instance.
    /// </summary>
    private static void alias(string name, string source, ushort id) => add(name, datatypes[source], id);

    private static void add(string name, DATATYPE_BASE type, ushort id)
    {
        datatypes[name] = type;
        id2datatypes[id] = type;
        datatype2id[name] = id;
        remember(name);
    }

    private static void remember(string name)
    {
        // A name registered twice keeps its first place and is bound once: UINT16 is added as a
        // basic type and again with id 3.
        if (!RegistrationOrder.Contains(name))
            RegistrationOrder.Add(name);
    }

    private sealed class Registry
    {
        public readonly Dictionary<string, ushort> datatype2id = [];
        public readonly Dictionary<string, DATATYPE_BASE> datatypes = [];
        public readonly Dictionary<ushort, DATATYPE_BASE> id2datatypes = [];
        public readonly Dictionary<string, int> entityclass = [];
        public readonly Dictionary<string, ScriptModule> moduledefs = [];
        public readonly Dictionary<ushort, ScriptModule> idmoduledefs = [];
        public readonly List<string> registrationOrder = [];
        public ushort moduledefsIndex;
    }
}
