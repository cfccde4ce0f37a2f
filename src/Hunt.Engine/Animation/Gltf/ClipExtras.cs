/*
 * Carries what an animation clip has and glTF lacks (length, loop flag, events, float curves)
 * through a JSON object. Write builds that object from a finished clip. Reading takes two steps in
 * a fixed order: Header first yields the length and loop flag needed to construct the clip, then
 * Read adds events and curves to it. Missing extras are accepted at both steps.
 */
using System.Text.Json.Nodes;

namespace Hunt.Engine.Animation.Gltf;

/// <summary>
/// The clip data glTF has no field for, kept in an animation's extras:
/// {"length", "loop", "events": [{"time", "function", "int" | "float" | "string"}], "curves": [{"name", "times", "values"}]}.
/// </summary>
internal static class ClipExtras
{
    public static JsonObject Write(AnimationClip clip)
    {
        var events = new JsonArray();
        foreach (var e in clip.Events)
        {
            var o = new JsonObject { ["time"] = e.Time, ["function"] = e.FunctionName };
            // At most one argument key is written, and the key's name records the type. An event
            // whose argument is none of these three gets no key, which Read turns back into an
            // event without a parameter.
            switch (e.Argument)
            {
                case AnimationEventArgument.Int:
                    o["int"] = e.IntParameter;
                    break;
                case AnimationEventArgument.Float:
                    o["float"] = e.FloatParameter;
                    break;
                case AnimationEventArgument.String:
                    o["string"] = e.StringParameter;
                    break;
            }
            events.Add(o);
        }
        var curves = new JsonArray();
        foreach (var c in clip.Curves)
            curves.Add(new JsonObject
            {
                ["name"] = c.Name,
                ["times"] = new JsonArray(c.Times.Select(t => (JsonNode?)t).ToArray()),
                ["values"] = new JsonArray(c.Values.Select(v => (JsonNode?)v).ToArray()),
            });
        return new JsonObject { ["length"] = clip.Length, ["loop"] = clip.IsLooping, ["events"] = events, ["curves"] = curves };
    }

    /// <summary>Length and loop flag, or the keyed duration and no loop when the extras are missing (a tool's export).</summary>
    public static (float Length, bool Loop) Header(JsonNode? extras, float keyedDuration)
    {
        var length = extras?["length"]?.GetValue<float>() ?? keyedDuration;
        var loop = extras?["loop"]?.GetValue<bool>() ?? false;
        // The length never comes out zero or negative: a clip with a single key at time 0 and no
        // extras has a keyed duration of 0 and gets 1/30 instead.
        return (length > 0f ? length : 1f / 30f, loop);
    }

    public static void Read(JsonNode? extras, AnimationClip clip)
    {
        if (extras?["events"] is JsonArray events)
        {
            foreach (var e in events.OfType<JsonObject>())
            {
                // Times are held within the clip, so the clip must already have its final length:
                // in a clip of length 2, an event at 2.5 lands on 2 and one without a time on 0.
                var time = Math.Clamp(e["time"]?.GetValue<float>() ?? 0f, 0f, clip.Length);
                var function = e["function"]?.GetValue<string>() ?? "";
                if (function.Length == 0)
                    continue;
                // The first key found decides the type, in the order int, float, string, so an
                // object holding both "int" and "string" becomes an int event.
                clip.AddEvent(
                    e["int"] is { } i ? AnimationEvent.WithInt(time, function, i.GetValue<int>())
                    : e["float"] is { } f ? AnimationEvent.WithFloat(time, function, f.GetValue<float>())
                    : e["string"] is { } s ? AnimationEvent.WithString(time, function, s.GetValue<string>())
                    : new AnimationEvent(time, function));
            }
        }
        if (extras?["curves"] is JsonArray curves)
        {
            foreach (var c in curves.OfType<JsonObject>())
            {
                var times = (c["times"] as JsonArray)?.Select(n => n!.GetValue<float>()).ToArray() ?? [];
                var values = (c["values"] as JsonArray)?.Select(n => n!.GetValue<float>()).ToArray() ?? [];
                // Times and values pair up by position, so a curve with no keys or with unequal
                // counts is dropped whole.
                if (times.Length > 0 && times.Length == values.Length)
                    clip.AddCurve(new FloatCurve(c["name"]?.GetValue<string>() ?? "", times, values));
            }
        }
    }
}
