/*
 * Serialises the fixed records for avatars, characters, items and missions, and the lists that
 * hold them. A record's fields are written one after another with no names or tags, so
 * createFromStream and addToStream must keep the same order and widths. Each list delegates to a
 * nested array type, which reads a u32 count, checks it through readCount and then calls the
 * element serialiser once per entry. Item lists go one level deeper, since each item kind holds
 * its own counted list of slots. The type checks look only at the outer type, not at the contents.
 */
using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>Serialiser of AVATAR_INFO: u64 dbid, text name, u16 level.</summary>
public class DATATYPE_AVATAR_INFO : DATATYPE_BASE
{
    /// <summary>
    /// Object initialisers run in the order written, so the order of these assignments is the order
    /// of the reads. Sorting them differently would shift each later field.
    /// </summary>
    public override object? createFromStream(MemoryStream stream) =>
        new AVATAR_INFO { dbid = stream.readUint64(), name = stream.readUnicode(), level = stream.readUint16() };

    public override bool isSameType(object? v) => v is AVATAR_INFO;

    /// <summary>
    /// The default text is ignored: a record starts as a newly constructed object whatever v holds.
    /// </summary>
    public override object? parseDefaultValStr(string v) => new AVATAR_INFO();

    public override void addToStream(Bundle stream, object? v)
    {
        var r = (AVATAR_INFO)v!;
        stream.writeUint64(r.dbid);
        stream.writeUnicode(r.name);
        stream.writeUint16(r.level);
    }
}

/// <summary>Serialiser of CHARACTER_INFO: u64 dbid, u16 uuid, u16 star level, u16 level, u64 experience.</summary>
public class DATATYPE_CHARACTER_INFO : DATATYPE_BASE
{
    /// <summary>
    /// The bytes of one character, 22 in all, used by the list to judge a count. It must follow the
    /// fields: too large a number would refuse valid lists, too small a one would weaken the check.
    /// </summary>
    public const int SIZE = 8 + 2 + 2 + 2 + 8;

    public override object? createFromStream(MemoryStream stream) => new CHARACTER_INFO
    {
        dbid = stream.readUint64(),
        uuid = stream.readUint16(),
        starLevel = stream.readUint16(),
        level = stream.readUint16(),
        exp = stream.readUint64(),
    };

    public override bool isSameType(object? v) => v is CHARACTER_INFO;

    public override object? parseDefaultValStr(string v) => new CHARACTER_INFO();

    public override void addToStream(Bundle stream, object? v)
    {
        // The cast throws for a value of another type, so callers are expected to have passed
        // isSameType.
        var r = (CHARACTER_INFO)v!;
        stream.writeUint64(r.dbid);
        stream.writeUint16(r.uuid);
        stream.writeUint16(r.starLevel);
        stream.writeUint16(r.level);
        stream.writeUint64(r.exp);
    }
}

/// <summary>Serialiser of CHARACTER_INFO_LIST: a u32 count and the characters.</summary>
public class DATATYPE_CHARACTER_INFO_LIST : DATATYPE_BASE
{
    public readonly ValuesArrayType itemType = new();

    public override object? createFromStream(MemoryStream stream) => new CHARACTER_INFO_LIST { values = itemType.read(stream) };

    public override bool isSameType(object? v) => v is CHARACTER_INFO_LIST;

    public override object? parseDefaultValStr(string v) => new CHARACTER_INFO_LIST();

    /// <summary>
    /// Only the inner list goes out; the CHARACTER_INFO_LIST object itself adds no bytes.
    /// </summary>
    public override void addToStream(Bundle stream, object? v) => itemType.write(stream, ((CHARACTER_INFO_LIST)v!).values);

    /// <summary>The list part: its element is a <see cref="DATATYPE_CHARACTER_INFO"/>.</summary>
    public sealed class ValuesArrayType
    {
        public readonly DATATYPE_CHARACTER_INFO elementType = new();

        public List<CHARACTER_INFO> read(MemoryStream stream)
        {
            // With 60 bytes left, a count of 3 needs 66 and throws StreamRangeException before the
            // list is allocated. The nested class can call this protected helper because it sits
            // inside a class derived from DATATYPE_BASE.
            var count = readCount(stream, DATATYPE_CHARACTER_INFO.SIZE);
            var list = new List<CHARACTER_INFO>(count);
            for (var i = 0; i < count; i++)
                list.Add((CHARACTER_INFO)elementType.createFromStream(stream)!);
            return list;
        }

        public void write(Bundle stream, List<CHARACTER_INFO> values)
        {
            // The count must come first, as read needs it to know how many elements follow.
            stream.writeUint32((uint)values.Count);
            foreach (var v in values)
                elementType.addToStream(stream, v);
        }
    }
}

/// <summary>Serialiser of ITEM_INFO_PER: i16 count, i16 bag index.</summary>
public class DATATYPE_ITEM_INFO_PER : DATATYPE_BASE
{
    /// <summary>
    /// Two i16 fields of 2 bytes each; a third field would have to be added here as well.
    /// </summary>
    public const int SIZE = 4;

    public override object? createFromStream(MemoryStream stream) =>
        new ITEM_INFO_PER { count = stream.readInt16(), bagIndex = stream.readInt16() };

    public override bool isSameType(object? v) => v is ITEM_INFO_PER;

    public override object? parseDefaultValStr(string v) => new ITEM_INFO_PER();

    public override void addToStream(Bundle stream, object? v)
    {
        var r = (ITEM_INFO_PER)v!;
        stream.writeInt16(r.count);
        stream.writeInt16(r.bagIndex);
    }
}

/// <summary>Serialiser of ITEM_INFOS: i16 uuid, then a u32 count and the bag slots.</summary>
public class DATATYPE_ITEM_INFOS : DATATYPE_BASE
{
    /// <summary>
    /// The smallest item kind is the i16 uuid and a u32 count of zero, 6 bytes. Slots come on top,
    /// so two of them make 2 + 4 + 8 = 14 bytes.
    /// </summary>
    public const int MIN_SIZE = 2 + 4;

    public readonly InfoArrayType itemType = new();

    public override object? createFromStream(MemoryStream stream)
    {
        // The uuid precedes the slots in the message, so it is taken before the list is read.
        var uuid = stream.readInt16();
        return new ITEM_INFOS { uuid = uuid, info = itemType.read(stream) };
    }

    public override bool isSameType(object? v) => v is ITEM_INFOS;

    public override object? parseDefaultValStr(string v) => new ITEM_INFOS();

    public override void addToStream(Bundle stream, object? v)
    {
        var r = (ITEM_INFOS)v!;
        // Mirrors createFromStream: uuid, then the slot count and slots written by itemType.
        stream.writeInt16(r.uuid);
        itemType.write(stream, r.info);
    }

    /// <summary>The list part: its element is a <see cref="DATATYPE_ITEM_INFO_PER"/>.</summary>
    public sealed class InfoArrayType
    {
        public readonly DATATYPE_ITEM_INFO_PER elementType = new();

        public List<ITEM_INFO_PER> read(MemoryStream stream)
        {
            // Each slot has a fixed size, so the check is exact: 12 bytes left allow at most 3
            // slots.
            var count = readCount(stream, DATATYPE_ITEM_INFO_PER.SIZE);
            var list = new List<ITEM_INFO_PER>(count);
            for (var i = 0; i < count; i++)
                list.Add((ITEM_INFO_PER)elementType.createFromStream(stream)!);
            return list;
        }

        public void write(Bundle stream, List<ITEM_INFO_PER> values)
        {
            stream.writeUint32((uint)values.Count);
            foreach (var v in values)
                elementType.addToStream(stream, v);
        }
    }
}

/// <summary>Serialiser of ITEM_INFO_LIST: a u32 count and the item kinds.</summary>
public class DATATYPE_ITEM_INFO_LIST : DATATYPE_BASE
{
    public readonly ValuesArrayType itemType = new();

    public override object? createFromStream(MemoryStream stream) => new ITEM_INFO_LIST { values = itemType.read(stream) };

    public override bool isSameType(object? v) => v is ITEM_INFO_LIST;

    public override object? parseDefaultValStr(string v) => new ITEM_INFO_LIST();

    public override void addToStream(Bundle stream, object? v) => itemType.write(stream, ((ITEM_INFO_LIST)v!).values);

    /// <summary>The list part: its element is a <see cref="DATATYPE_ITEM_INFOS"/>.</summary>
    public sealed class ValuesArrayType
    {
        public readonly DATATYPE_ITEM_INFOS elementType = new();

        public List<ITEM_INFOS> read(MemoryStream stream)
        {
            // Item kinds vary in length, so this is only a lower bound: 10 kinds need at least 60
            // bytes. Each kind's slot count is then checked again by its own InfoArrayType while
            // it is read.
            var count = readCount(stream, DATATYPE_ITEM_INFOS.MIN_SIZE);
            var list = new List<ITEM_INFOS>(count);
            for (var i = 0; i < count; i++)
                list.Add((ITEM_INFOS)elementType.createFromStream(stream)!);
            return list;
        }

        public void write(Bundle stream, List<ITEM_INFOS> values)
        {
            stream.writeUint32((uint)values.Count);
            // Every element writes its own slot count, so the kinds need no separator or total
            // length.
            foreach (var v in values)
                elementType.addToStream(stream, v);
        }
    }
}

/// <summary>Serialiser of MISSION_INFO: u16 uuid, text score.</summary>
public class DATATYPE_MISSION_INFO : DATATYPE_BASE
{
    /// <summary>
    /// A u16 uuid plus 4 bytes for the text, the same minimum the anonymous text lists use per
    /// element. Longer scores only add to it.
    /// </summary>
    public const int MIN_SIZE = 2 + 4;

    public override object? createFromStream(MemoryStream stream)
    {
        // Reading uuid first keeps step with addToStream, which writes it ahead of the score.
        var uuid = stream.readUint16();
        return new MISSION_INFO { uuid = uuid, score = stream.readUnicode() };
    }

    public override bool isSameType(object? v) => v is MISSION_INFO;

    public override object? parseDefaultValStr(string v) => new MISSION_INFO();

    public override void addToStream(Bundle stream, object? v)
    {
        var r = (MISSION_INFO)v!;
        stream.writeUint16(r.uuid);
        stream.writeUnicode(r.score);
    }
}

/// <summary>Serialiser of MISSION_INFO_LIST: a u32 count and the missions.</summary>
public class DATATYPE_MISSION_INFO_LIST : DATATYPE_BASE
{
    public readonly ValuesArrayType itemType = new();

    public override object? createFromStream(MemoryStream stream) => new MISSION_INFO_LIST { values = itemType.read(stream) };

    /// <summary>
    /// Null is refused, and the missions inside are not examined.
    /// </summary>
    public override bool isSameType(object? v) => v is MISSION_INFO_LIST;

    public override object? parseDefaultValStr(string v) => new MISSION_INFO_LIST();

    public override void addToStream(Bundle stream, object? v) => itemType.write(stream, ((MISSION_INFO_LIST)v!).values);

    /// <summary>The list part: its element is a <see cref="DATATYPE_MISSION_INFO"/>.</summary>
    public sealed class ValuesArrayType
    {
        public readonly DATATYPE_MISSION_INFO elementType = new();

        public List<MISSION_INFO> read(MemoryStream stream)
        {
            // The score's length is unknown until it is read, so the count is judged by the
            // minimum of 6: with 20 bytes left, 3 missions pass this check and 4 throw.
            var count = readCount(stream, DATATYPE_MISSION_INFO.MIN_SIZE);
            var list = new List<MISSION_INFO>(count);
            for (var i = 0; i < count; i++)
                list.Add((MISSION_INFO)elementType.createFromStream(stream)!);
            return list;
        }

        public void write(Bundle stream, List<MISSION_INFO> values)
        {
            // An empty list is written as a zero count and nothing more, which read turns back
            // into an empty list.
            stream.writeUint32((uint)values.Count);
            foreach (var v in values)
                elementType.addToStream(stream, v);
        }
    }
}
