/*
 * Turns a layout tree into compact JSON and back, refusing text that breaks the map's rules. Write
 * walks the tree with an explicit stack and checks nothing. TryRead bounds the text length, has
 * Parse read the outer object and ParseRecords the nested rooms, then passes the finished tree to
 * Check. Malformed JSON travels as a JsonException that TryRead turns into an error text, while
 * broken rules come back as false with a reason. No state outlives a call.
 */
using System.Text;
using System.Text.Json;

namespace Hunt.Game.World;

/// <summary>
/// The layout tree's JSON text: fields by name in declaration order, no white space. Both ways
/// walk the tree with their own stack, so a deep tree cannot overflow the call stack; reading
/// checks the whole tree against the map's <see cref="MapTreeRules"/> before handing it out.
/// </summary>
public static class MapNetDataText
{
    /// <summary>
    /// One room record still being read. The stack of frames stands in for recursion, its top being
    /// the innermost record not yet closed.
    /// </summary>
    private sealed class Frame(MapRoomNetData record, int depth)
    {
        public MapRoomNetData Record { get; } = record;
        /// <summary>
        /// The root counts as 0 and its direct children as 1, the same scale as the rules'
        /// MaxDepth.
        /// </summary>
        public int Depth { get; } = depth;
        /// <summary>
        /// True between the brackets of this record's OpenRooms, where the next token starts a
        /// child or ends the array; otherwise a field name or the record's end is due.
        /// </summary>
        public bool InRooms { get; set; }
    }

    public static string Write(MapNetData data)
    {
        using var buffer = new MemoryStream();
        // The raised depth limit and skipped validation let a tree of any depth be written;
        // keeping starts and ends balanced is left to the loop below.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { MaxDepth = int.MaxValue, SkipValidation = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("EnterRoomName", data.EnterRoomName);
            writer.WritePropertyName("MapRooms");
            // Next is -1 for a record whose opening is still to be written, otherwise the index of
            // the child to write next.
            var pending = new Stack<(MapRoomNetData Record, int Next)>();
            pending.Push((data.MapRooms, -1));
            while (pending.Count > 0)
            {
                var (record, next) = pending.Pop();
                if (next < 0)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("RoomIndex", record.RoomIndex);
                    writer.WriteBoolean("IsMain", record.IsMain);
                    writer.WriteStartArray("OpenDoorIndex");
                    foreach (int door in record.OpenDoorIndex)
                    {
                        writer.WriteNumberValue(door);
                    }
                    writer.WriteEndArray();
                    writer.WriteStartArray("OpenRooms");
                    pending.Push((record, 0));
                }
                else if (next < record.OpenRooms.Count)
                {
                    // The parent goes back first and the child on top, so the child is finished
                    // before its next sibling. A root with rooms A and B runs root -1, root 0, A,
                    // root 1, B, root 2, and the last step closes it.
                    pending.Push((record, next + 1));
                    pending.Push((record.OpenRooms[next], -1));
                }
                else
                {
                    writer.WriteEndArray();
                    writer.WriteEndObject();
                }
            }
            writer.WriteEndObject();
        }
        // Read only after the writer's block has ended, since disposing the writer flushes its
        // pending bytes into the buffer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The tree of <paramref name="text"/> when it is well formed and fits <paramref name="rules"/>; otherwise the reason.</summary>
    public static bool TryRead(string? text, MapTreeRules rules, out MapNetData data, out string error)
    {
        // Set before the first check, so a failed read still hands out an object, perhaps half
        // filled; callers must go by the return value.
        data = new MapNetData();
        if (string.IsNullOrEmpty(text))
        {
            error = "empty layout text";
            return false;
        }
        // Tested before encoding, so overlong text costs neither a byte copy nor a parse. The
        // limit counts UTF-16 characters, not bytes.
        if (text.Length > MapTreeRules.MaxTextLength)
        {
            error = $"layout text of {text.Length} characters is longer than {MapTreeRules.MaxTextLength}";
            return false;
        }
        try
        {
            if (!Parse(Encoding.UTF8.GetBytes(text), rules, data, out error))
            {
                return false;
            }
        }
        catch (JsonException e)
        {
            error = "layout text is no valid JSON: " + e.Message;
            return false;
        }
        // Runs only on a fully read tree, because pairing doors with rooms needs both lists
        // complete, whichever came first in the text.
        return Check(data, rules, out error);
    }

    private static bool Parse(byte[] utf8, MapTreeRules rules, MapNetData data, out string error)
    {
        // Each record nests two levels, its object and its OpenRooms array. With a MaxDepth of 5
        // the reader allows 18 levels, and a record at depth 6 opens at level 14, so ParseRecords
        // reports the excess with its own message first.
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 2 * rules.MaxDepth + 8 });
        bool hasRoot = false;
        bool hasName = false;
        Expect(ref reader, JsonTokenType.StartObject);
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                break;
            }
            string name = reader.GetString()!;
            if (name == "EnterRoomName")
            {
                Expect(ref reader, JsonTokenType.String);
                data.EnterRoomName = reader.GetString()!;
                hasName = true;
            }
            else if (name == "MapRooms")
            {
                if (!ParseRecords(ref reader, rules, data.MapRooms, out error))
                {
                    return false;
                }
                hasRoot = true;
            }
            else
            {
                error = $"unknown field \"{name}\"";
                return false;
            }
        }
        // White space after the closing brace passes; further content fails the read.
        if (reader.Read())
        {
            error = "text follows the layout";
            return false;
        }
        // The flags are needed because a new MapNetData already carries a start room name and an
        // empty root, so a missing field would otherwise look like a valid value.
        error = hasName && hasRoot ? "" : "the layout lacks EnterRoomName or MapRooms";
        return hasName && hasRoot;
    }

    private static bool ParseRecords(ref Utf8JsonReader reader, MapTreeRules rules, MapRoomNetData root, out string error)
    {
        int records = 1;
        // A coarse cap on records while reading, roomier than MaxRooms because dead ends do not
        // count towards that. With 10 rooms and at most 4 doors it is 10 + 40 + 1 = 51, root
        // included.
        int limit = rules.MaxRooms + rules.MaxRooms * Math.Max(1, rules.CandidateDoors.DefaultIfEmpty(0).Max()) + 1;
        Expect(ref reader, JsonTokenType.StartObject);
        var open = new Stack<Frame>();
        open.Push(new Frame(root, 0));
        while (open.Count > 0)
        {
            var top = open.Peek();
            Next(ref reader);
            // When a child closes, its parent is on top again with this still set, so reading goes
            // on with the next sibling or the array's end.
            if (top.InRooms)
            {
                if (reader.TokenType == JsonTokenType.EndArray)
                {
                    top.InRooms = false;
                    continue;
                }
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    throw new JsonException("a room record was expected");
                }
                if (top.Depth + 1 > rules.MaxDepth)
                {
                    error = $"the layout is deeper than {rules.MaxDepth} rooms";
                    return false;
                }
                if (++records > limit)
                {
                    error = $"the layout holds more than {limit} rooms";
                    return false;
                }
                var child = new MapRoomNetData();
                // Attached before its fields are read, so children keep the text's order, which
                // Check matches against the door list by position.
                top.Record.OpenRooms.Add(child);
                open.Push(new Frame(child, top.Depth + 1));
                continue;
            }
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                // Absent fields keep their defaults: a child without RoomIndex stays at -1, which
                // Check refuses, and one without either list is a leaf.
                open.Pop();
                continue;
            }
            string name = reader.GetString()!;
            switch (name)
            {
                case "RoomIndex":
                    Expect(ref reader, JsonTokenType.Number);
                    if (!reader.TryGetInt32(out top.Record.RoomIndex))
                    {
                        throw new JsonException("RoomIndex is no 32-bit integer");
                    }
                    break;
                case "IsMain":
                    Next(ref reader);
                    top.Record.IsMain = reader.TokenType switch
                    {
                        JsonTokenType.True => true,
                        JsonTokenType.False => false,
                        _ => throw new JsonException("IsMain is no truth value"),
                    };
                    break;
                case "OpenDoorIndex":
                    Expect(ref reader, JsonTokenType.StartArray);
                    while (true)
                    {
                        Next(ref reader);
                        if (reader.TokenType == JsonTokenType.EndArray)
                        {
                            break;
                        }
                        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int door))
                        {
                            throw new JsonException("OpenDoorIndex holds something other than 32-bit integers");
                        }
                        // Only bounds the list's growth during reading; the exact door range and
                        // repeats are left to Check.
                        if (top.Record.OpenDoorIndex.Count >= limit)
                        {
                            error = "a room lists more doors than any template has";
                            return false;
                        }
                        top.Record.OpenDoorIndex.Add(door);
                    }
                    break;
                case "OpenRooms":
                    Expect(ref reader, JsonTokenType.StartArray);
                    top.InRooms = true;
                    break;
                default:
                    error = $"unknown field \"{name}\"";
                    return false;
            }
        }
        error = "";
        return true;
    }

    /// <summary>Every record against the rules: doors and templates in range, door lists paired, no door twice, depth and size bounded.</summary>
    public static bool Check(MapNetData data, MapTreeRules rules, out string error)
    {
        // The root's door count comes from the start room's name; its RoomIndex is not consulted.
        if (!rules.StartRoomDoors.TryGetValue(data.EnterRoomName, out int startDoors))
        {
            error = $"\"{data.EnterRoomName}\" is no start room of this map";
            return false;
        }
        // Starts at 1 for the root. Depth is not measured in this walk; ParseRecords bounds it
        // while reading.
        int rooms = 1;
        var pending = new Stack<(MapRoomNetData Record, int Doors)>();
        pending.Push((data.MapRooms, startDoors));
        var seen = new HashSet<int>();
        while (pending.Count > 0)
        {
            var (record, doors) = pending.Pop();
            if (record.OpenDoorIndex.Count != record.OpenRooms.Count)
            {
                error = $"a room lists {record.OpenDoorIndex.Count} open doors but {record.OpenRooms.Count} rooms behind them";
                return false;
            }
            // One set serves all records, so it is emptied for each: door 0 may be open in many
            // rooms but only once in the same room.
            seen.Clear();
            for (int i = 0; i < record.OpenDoorIndex.Count; i++)
            {
                int door = record.OpenDoorIndex[i];
                if (door < 0 || door >= doors)
                {
                    error = $"door {door} is outside the room's {doors} doors";
                    return false;
                }
                if (!seen.Add(door))
                {
                    error = $"door {door} is listed twice";
                    return false;
                }
                var child = record.OpenRooms[i];
                if (child.RoomIndex < 0 || child.RoomIndex >= rules.CandidateDoors.Count)
                {
                    error = $"room template {child.RoomIndex} is outside the {rules.CandidateDoors.Count} candidates";
                    return false;
                }
                // The end of the range is exclusive: with 6 to 9, templates 6, 7 and 8 are dead
                // ends. The short-circuit below keeps them out of the room count.
                bool deadEnd = child.RoomIndex >= rules.EndRooms.Start && child.RoomIndex < rules.EndRooms.End;
                if (!deadEnd && ++rooms > rules.MaxRooms)
                {
                    error = $"the layout holds more than {rules.MaxRooms} rooms";
                    return false;
                }
                // The child's own template sets the door range its record is checked against; the
                // index was proven in range above.
                pending.Push((child, rules.CandidateDoors[child.RoomIndex]));
            }
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Makes running out of tokens a JsonException, so callers need no end test of their own.
    /// </summary>
    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("the layout text ends early");
        }
    }

    /// <summary>
    /// Advances first, then tests the new token. The reader is a struct, so it must go by reference
    /// or the caller would keep its old position.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        Next(ref reader);
        if (reader.TokenType != type)
        {
            throw new JsonException($"{type} expected, {reader.TokenType} found");
        }
    }
}
