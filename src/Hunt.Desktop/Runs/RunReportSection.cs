using System.Text.Json;

namespace Hunt.Desktop.Runs;

/// <summary>One part of the run report: it watches the run after every frame and writes its own top-level fields at the end.</summary>
public abstract class RunReportSection
{
    /// <summary>After every frame's updates, before it is drawn.</summary>
    public virtual void AfterFrame()
    {
    }

    /// <summary>Writes this section's properties into the report's top-level object.</summary>
    public abstract void Write(Utf8JsonWriter json);

    protected static void WriteVector(Utf8JsonWriter json, string name, System.Numerics.Vector3 v)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round(v.X, 3));
        json.WriteNumberValue(Math.Round(v.Y, 3));
        json.WriteNumberValue(Math.Round(v.Z, 3));
        json.WriteEndArray();
    }
}
