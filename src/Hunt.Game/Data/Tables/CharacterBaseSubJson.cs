/*
 * Carries one mutable row of plain values, which its table keys by Id.
 */
namespace Hunt.Game.Data.Tables;

/// <summary>One hunter kind ("CharacterBase"): model, gauges and stamina costs.</summary>
public sealed class CharacterBaseSubJson
{
    public int Id;
    public string ModelName = "";
    public float MaxEndurance;
    public float MaxHealthy;
    public float FallTime;
    public float MoveSpeed;
    public float RunEndurance;
    public float AutoAddEndurance;
    public float RollEndurance;
    public float AttackEndurance;

    /// <summary>
    /// A shallow copy is independent here, since the fields are numbers and an immutable string.
    /// </summary>
    public CharacterBaseSubJson Clone() => (CharacterBaseSubJson)MemberwiseClone();
}
