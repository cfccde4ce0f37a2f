using System.Globalization;
using System.Text.Json;
using Hunt.Game.Core;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "mission": the run's last mission, kept after it ended and the player is back in the city: its
/// id and type, "running", "success" or "failure", the kills, the defence waves cleared, the
/// mission clock and the items that reached the bag; absent until a mission has started.
/// </summary>
public sealed class MissionSection : RunReportSection
{
    // A mission of an earlier run in the same process is not this run's.
    private readonly MissionRecord? m_before = MissionRecord.Last;

    public override void Write(Utf8JsonWriter json)
    {
        if (MissionRecord.Last is not { } last || ReferenceEquals(last, m_before))
        {
            return;
        }
        json.WriteStartObject("mission");
        json.WriteNumber("id", last.Id);
        json.WriteNumber("type", last.Type);
        json.WriteString("state", last.State switch
        {
            MissionResult.Success => "success",
            MissionResult.Failure => "failure",
            _ => "running",
        });
        json.WriteNumber("kills", last.Kills);
        json.WriteNumber("waves", last.Waves);
        json.WriteNumber("seconds", Math.Round(last.Seconds, 2));
        json.WriteStartObject("drops");
        foreach (var (item, count) in last.Drops)
        {
            json.WriteNumber(item.ToString(CultureInfo.InvariantCulture), count);
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
