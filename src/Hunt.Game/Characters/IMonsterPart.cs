namespace Hunt.Game.Characters;

/// <summary>A monster's hit volume as a hunter's blade meets it: the monster it belongs to, if any.</summary>
public interface IMonsterPart
{
    IHuntedMonster? Monster { get; }
}
