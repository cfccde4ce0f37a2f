using System.Text;
using System.Text.Json;
using Hunt.Engine;

namespace Hunt.Desktop.Runs;

/// <summary>
/// The JSON summary of a run (--report), written when the run ends however it ends (frames,
/// seconds, window closed, SIGINT or SIGTERM). Each part of the game that reports adds one section
/// to <see cref="Sections"/>; the sections write their fields in that order.
/// </summary>
public sealed class RunReport(string path, IReadOnlyList<RunReportSection> sections) : EngineSystem
{
    /// <summary>Runs after the other systems, so the sections see the frame's final state.</summary>
    public override int Order => 1000;

    /// <summary>The report's sections, in the order they appear.</summary>
    public static IReadOnlyList<RunReportSection> Sections(int? seed) =>
    [
        new SceneSection(),
        new FrameTimeSection(),
        new PlayerSection(),
        new MapSection(seed),
        new SettlementSection(),
        new MissionSection(),
        new MonstersSection(),
        new RoomSection(),
        new RoomMissionSection(),
        new DialogSection(),
        new CameraSection(),
    ];

    /// <summary>Why the report was not written when the run ended; null when it was.</summary>
    public string? Failure { get; private set; }

    public override void AfterLateUpdate()
    {
        foreach (RunReportSection section in sections)
        {
            section.AfterFrame();
        }
    }

    public override void Shutdown()
    {
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, ToJson(), new UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
            Log.Info("Run report written to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"The run report {path} cannot be written: {e.Message}";
            Log.Error(Failure);
            try
            {
                File.Delete(temporary);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"{temporary} left: {left.Message}");
            }
        }
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (RunReportSection section in sections)
            {
                section.Write(json);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
