namespace Hunt.Game.Net.Client.Entities;

/// <summary>Cell proxy of a game entity; made when the host enters a character into the world.</summary>
public class EntityCellEntityCall_AccountBase : EntityCall
{
    public EntityCellEntityCall_AccountBase(int eid, string ename)
        : base(eid, ename)
    {
        type = ENTITYCALL_TYPE.ENTITYCALL_TYPE_CELL;
    }
}
