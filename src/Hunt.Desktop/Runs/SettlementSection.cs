using System.Text.Json;
using Hunt.Game.Hud;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "settlement": what the last settlement of this run granted (experience and money) and where it
/// left the player's money, level and experience; absent until a settlement has run.
/// </summary>
public sealed class SettlementSection : RunReportSection
{
    // A settlement of an earlier run in the same process is not this run's.
    private readonly SettlementRecord? m_before = SettlementRecord.Last;

    public override void Write(Utf8JsonWriter json)
    {
        if (SettlementRecord.Last is not { } last || ReferenceEquals(last, m_before))
        {
            return;
        }
        json.WriteStartObject("settlement");
        json.WriteNumber("exp", last.Exp);
        json.WriteNumber("money", last.Money);
        json.WriteNumber("player_money", last.PlayerMoney);
        json.WriteNumber("player_level", last.PlayerLevel);
        json.WriteNumber("player_exp", last.PlayerExp);
        json.WriteEndObject();
    }
}
