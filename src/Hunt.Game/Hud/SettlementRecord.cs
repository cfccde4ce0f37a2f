using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>What the last settlement granted and where it left the player; the run report reads it.</summary>
public sealed record SettlementRecord(int Exp, int Money, int PlayerMoney, int PlayerLevel, int PlayerExp)
{
    /// <summary>The settlement of this run's last mission, or null before the first.</summary>
    public static SettlementRecord? Last { get => PerEngine<SettlementRecord>.Value; set => PerEngine<SettlementRecord>.Value = value; }
}
