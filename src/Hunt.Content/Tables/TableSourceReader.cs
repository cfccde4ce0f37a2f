/*
 * Turns the JSON source of each table into its table class and collects faults in a shared list
 * instead of throwing on bad JSON. ReadFolder loops over DataTables.All and calls Read, which
 * parses the text, checks each row's columns against the class by reflection through CheckObject,
 * and deserialises only if that found nothing. Names and nulls are thus reported together with row
 * labels, while wrong value types surface in the deserialiser. A table that fails stays empty in
 * the returned set, so callers must look at the error list before using it.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hunt.Content.Build;
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

/// <summary>
/// Reads the JSON sources of the tables strictly: every row must name every column of its class
/// (vectors and rotations that the game fills at run time may be left out), no unknown column,
/// no null. Comments and trailing commas are allowed, since people write these files.
/// </summary>
public static class TableSourceReader
{
    /// <summary>
    /// Entries have the form "Class.Field", the key CheckObject builds. They excuse only an absent
    /// column: one that is present but null is still reported. Using nameof makes a renamed field
    /// carry over here.
    /// </summary>
    private static readonly HashSet<string> s_OptionalColumns =
    [
        nameof(RoomPrefSubInfoJsonData) + "." + nameof(RoomPrefSubInfoJsonData.Position),
        nameof(RoomPrefSubInfoJsonData) + "." + nameof(RoomPrefSubInfoJsonData.Rotation),
        nameof(RoomPrefSubInfoJsonData) + "." + nameof(RoomPrefSubInfoJsonData.DoorPrefSubInfoJsonDatas),
        nameof(RoomPrefSubInfoJsonData) + "." + nameof(RoomPrefSubInfoJsonData.Size),
        nameof(RoomPrefSubInfoJsonData) + "." + nameof(RoomPrefSubInfoJsonData.Center),
        nameof(RoomPrefSubInfoJsonData) + "." + nameof(RoomPrefSubInfoJsonData.EnterLocalPosition),
    ];

    private static readonly JsonSerializerOptions s_Strict = CreateStrict();

    /// <summary>
    /// Parsing uses these options, not s_Strict, so the leniency for comments and trailing commas
    /// has to be stated here too.
    /// </summary>
    private static readonly JsonDocumentOptions s_Document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads every table of <paramref name="folder"/>; a missing source is a fault.</summary>
    public static TableSet ReadFolder(string folder, ICollection<BuildError> errors)
    {
        var set = new TableSet();
        foreach (var (name, type) in DataTables.All)
        {
            string path = Path.Combine(folder, name + ".json");
            if (!File.Exists(path))
            {
                // Carries on with the next table, so one run reports every missing source.
                errors.Add(new BuildError(name, null, null, $"source file {path} is missing"));
                continue;
            }
            // Null means Read has already reported why, so the empty table from the constructor is
            // kept.
            if (Read(name, type, File.ReadAllText(path), errors) is { } table)
            {
                set[name] = table;
            }
        }
        return set;
    }

    /// <summary>The table of one source text, or null after reporting why it cannot be read.</summary>
    public static object? Read(string name, Type tableType, string json, ICollection<BuildError> errors)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_Document);
        }
        catch (JsonException e)
        {
            errors.Add(new BuildError(name, null, null, "not valid JSON: " + e.Message));
            return null;
        }
        using (document)
        {
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("Attribute", out var rows)
                || rows.ValueKind != JsonValueKind.Array)
            {
                errors.Add(new BuildError(name, null, null, "expected an object with the array \"Attribute\""));
                return null;
            }
            // The list may already hold faults of other tables, so only growth from this point
            // counts against this one.
            int before = errors.Count;
            // Relies on each table class having a public field "Attribute" of a generic list type;
            // its type argument is the row class.
            Type rowType = tableType.GetField("Attribute")!.FieldType.GetGenericArguments()[0];
            int index = 0;
            foreach (var row in rows.EnumerateArray())
            {
                CheckObject(name, RowLabel(index++, row), null, row, rowType, errors);
            }
            if (errors.Count > before)
            {
                return null;
            }
            try
            {
                // Catches what the column check leaves alone, such as text where a number belongs.
                // The deserialiser stops at the first fault, so only one is reported per table,
                // located by the path in the exception.
                return document.RootElement.Deserialize(tableType, s_Strict);
            }
            catch (JsonException e)
            {
                errors.Add(new BuildError(name, null, e.Path, e.Message));
                return null;
            }
        }
    }

    /// <summary>"row #3 (Id 2001)": the position in the file and the row's key when it has one.</summary>
    public static string RowLabel(int index, JsonElement row)
    {
        string label = $"row #{index + 1}";
        if (row.ValueKind == JsonValueKind.Object)
        {
            // The first key present wins, so a row with both Id and WeaponType is labelled by Id.
            // A first row with only WeaponType 3 becomes "row #1 (WeaponType 3)".
            foreach (string key in new[] { "Id", "WeaponType", "SceneName" })
            {
                if (row.TryGetProperty(key, out var value))
                {
                    return $"{label} ({key} {value})";
                }
            }
        }
        return label;
    }

    /// <summary>
    /// Compares one JSON object with the public fields of its class in both directions and calls
    /// itself for list items. The prefix is null for a row itself and holds the path below it, so
    /// the prefix "X[0]" and the field Size give "X[0].Size".
    /// </summary>
    private static void CheckObject(string table, string row, string? prefix, JsonElement element, Type type,
        ICollection<BuildError> errors)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            errors.Add(new BuildError(table, row, prefix, "expected an object"));
            return;
        }
        // Only public instance fields count as columns; a JSON name that matches a property of the
        // class is reported as unknown.
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var field in fields)
        {
            string fieldPath = prefix is null ? field.Name : prefix + "." + field.Name;
            if (!element.TryGetProperty(field.Name, out var value))
            {
                if (!s_OptionalColumns.Contains(type.Name + "." + field.Name))
                {
                    errors.Add(new BuildError(table, row, fieldPath, "column is missing"));
                }
                continue;
            }
            if (value.ValueKind == JsonValueKind.Null)
            {
                errors.Add(new BuildError(table, row, fieldPath, "is null"));
                continue;
            }
            // Only List columns are followed, and their items must be objects: a List of plain
            // numbers would be reported item by item. Array columns, and a list column holding
            // something else, are left to the deserialiser.
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>)
                && value.ValueKind == JsonValueKind.Array)
            {
                Type itemType = field.FieldType.GetGenericArguments()[0];
                int i = 0;
                foreach (var item in value.EnumerateArray())
                {
                    CheckObject(table, row, $"{fieldPath}[{i++}]", item, itemType, errors);
                }
            }
        }
        // The reverse direction catches misspelt names. The comparison is case-sensitive, so "id"
        // for Id gives both a missing and an unknown column.
        foreach (var property in element.EnumerateObject())
        {
            if (!Array.Exists(fields, f => f.Name == property.Name))
            {
                string fieldPath = prefix is null ? property.Name : prefix + "." + property.Name;
                errors.Add(new BuildError(table, row, fieldPath, "unknown column"));
            }
        }
    }

    /// <summary>
    /// The settings must be made before the first use, since JsonSerializerOptions cannot be
    /// changed after that. Disallow also rejects unknown properties beside "Attribute" at the root,
    /// which CheckObject never visits.
    /// </summary>
    private static JsonSerializerOptions CreateStrict()
    {
        var options = TableJson.Create();
        options.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        options.ReadCommentHandling = JsonCommentHandling.Skip;
        options.AllowTrailingCommas = true;
        return options;
    }
}
