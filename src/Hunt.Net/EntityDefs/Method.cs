namespace Hunt.Net.EntityDefs;

/// <summary>Description of one remote entity method: name, ids and argument types in order.</summary>
public sealed class Method
{
    public string name = "";
    public ushort methodUtype;
    public short aliasID = -1;
    public List<DATATYPE_BASE> args = [];
}
