namespace Hunt.Net.EntityDefs;

/// <summary>Description of one entity property: name, ids, one flag value and its default.</summary>
public sealed class Property
{
    /// <summary>Where a property lives and who sees it; one value per property, not a bit set.</summary>
    public enum EntityDataFlags : uint
    {
        ED_FLAG_UNKOWN = 0,
        ED_FLAG_CELL_PUBLIC = 1,
        ED_FLAG_CELL_PRIVATE = 2,
        ED_FLAG_ALL_CLIENTS = 4,
        ED_FLAG_CELL_PUBLIC_AND_OWN = 8,
        ED_FLAG_OWN_CLIENT = 16,
        ED_FLAG_BASE_AND_CLIENT = 32,
        ED_FLAG_BASE = 64,
        ED_FLAG_OTHER_CLIENTS = 128,
    }

    public string name = "";
    public ushort properUtype;
    public uint properFlags;
    public short aliasID = -1;
    public object? defaultVal;

    public bool isBase() => properFlags is (uint)EntityDataFlags.ED_FLAG_BASE or (uint)EntityDataFlags.ED_FLAG_BASE_AND_CLIENT;

    public bool isOwnerOnly() => properFlags is (uint)EntityDataFlags.ED_FLAG_OWN_CLIENT or (uint)EntityDataFlags.ED_FLAG_CELL_PUBLIC_AND_OWN;

    public bool isOtherOnly() => properFlags == (uint)EntityDataFlags.ED_FLAG_OTHER_CLIENTS;
}
