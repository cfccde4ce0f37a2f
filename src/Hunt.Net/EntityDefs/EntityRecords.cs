namespace Hunt.Net.EntityDefs;

/// <summary>Entity-definition record: an avatar's database id, name and level.</summary>
public sealed class AVATAR_INFO
{
    public ulong dbid;
    public string name = "";
    public ushort level;
}

/// <summary>Entity-definition record: one character's ids, star level, level and experience.</summary>
public sealed class CHARACTER_INFO
{
    public ulong dbid;
    public ushort uuid;
    public ushort starLevel;
    public ushort level;
    public ulong exp;
}

/// <summary>Entity-definition record: a list of characters.</summary>
public sealed class CHARACTER_INFO_LIST
{
    public List<CHARACTER_INFO> values = [];
}

/// <summary>Entity-definition record: a count in one bag slot.</summary>
public sealed class ITEM_INFO_PER
{
    public short count;
    public short bagIndex;
}

/// <summary>Entity-definition record: one item kind with its bag slots.</summary>
public sealed class ITEM_INFOS
{
    public short uuid;
    public List<ITEM_INFO_PER> info = [];
}

/// <summary>Entity-definition record: a list of item kinds.</summary>
public sealed class ITEM_INFO_LIST
{
    public List<ITEM_INFOS> values = [];
}

/// <summary>Entity-definition record: a mission and its score text.</summary>
public sealed class MISSION_INFO
{
    public ushort uuid;
    public string score = "";
}

/// <summary>Entity-definition record: a list of missions.</summary>
public sealed class MISSION_INFO_LIST
{
    public List<MISSION_INFO> values = [];
}
