namespace Hunt.Game.Net.Client.Entities;

/// <summary>Which server side a remote-call proxy addresses.</summary>
public enum ENTITYCALL_TYPE
{
    ENTITYCALL_TYPE_CELL = 0,
    ENTITYCALL_TYPE_BASE = 1,
}
