using Hunt.Net.Logging;

namespace Hunt.Net.EntityDefs;

/// <summary>
/// Description of one networked entity class: its properties and methods by name and by id, its module
/// id, and the entity class found for it in <see cref="EntityClasses"/> ("OrvNet." and the name first,
/// then the bare name). The client application's registry makes and owns these.
/// </summary>
public sealed class ScriptModule
{
    public ScriptModule(string modulename)
    {
        name = modulename;
        entityScript = EntityClasses.find("OrvNet." + modulename) ?? EntityClasses.find(modulename);
        if (entityScript is null)
            Dbg.ERROR_MSG("can't load(OrvNet." + modulename + ")!");
    }

    public string name { get; }

    public bool usePropertyDescrAlias;
    public bool useMethodDescrAlias;
    public ushort uentityType;
    public Dictionary<string, Property> propertys = [];
    public Dictionary<ushort, Property> idpropertys = [];
    public Dictionary<string, Method> methods = [];
    public Dictionary<string, Method> base_methods = [];
    public Dictionary<string, Method> cell_methods = [];
    public Dictionary<ushort, Method> idmethods = [];
    public Dictionary<ushort, Method> idbase_methods = [];
    public Dictionary<ushort, Method> idcell_methods = [];

    public EntityClass? entityScript { get; }
}
