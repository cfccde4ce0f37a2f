/*
 * Checks the data layer of entity definitions: property flags, lookup of entity classes, value
 * wrappers and the binary form of each data type. Stream tests go through the written helper,
 * which sends a value in a real bundle and hands back the message body, so that createFromStream
 * reads what the network would carry. Each test first enters a network context and loads the
 * message table, which the helper needs to start a message.
 */
using System.Numerics;
using Hunt.Net.EntityDefs;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;
using Hunt.Net.Tests.Framing;

namespace Hunt.Net.Tests.EntityDefs;

public class EntityDefsTests
{
    public EntityDefsTests()
    {
        TestNetContexts.enter();
        Messages.init();
    }

    /// <summary>
    /// Each test matches exact flag values, not single bits: 8 and 16 are each owner-only, but
    /// their sum 24 is not, and 32 + 64 = 96 is not base.
    /// </summary>
    [Theory]
    [InlineData(4u, false, false, false)]
    [InlineData(8u, false, true, false)]
    [InlineData(16u, false, true, false)]
    [InlineData(24u, false, false, false)]
    [InlineData(32u, true, false, false)]
    [InlineData(64u, true, false, false)]
    [InlineData(96u, false, false, false)]
    [InlineData(128u, false, false, true)]
    public void Property_tests_compare_the_whole_flag_value(uint flags, bool isBase, bool ownerOnly, bool otherOnly)
    {
        var p = new Property { properFlags = flags };
        Assert.Equal((isBase, ownerOnly, otherOnly), (p.isBase(), p.isOwnerOnly(), p.isOtherOnly()));
        // A new property or method starts with alias -1.
        Assert.Equal(-1, p.aliasID);
        Assert.Equal(-1, new Method().aliasID);
    }

    [Fact]
    public void A_module_finds_its_class_by_the_prefixed_name_first_then_the_bare_name()
    {
        // The order matters: with only the bare name registered the module falls back to it, and
        // once the prefixed name exists a new module prefers that one. The name is peculiar to
        // this test because the registry is static and keeps its entries.
        EntityClasses.register("CharacterEntityProbe", () => "bare");
        Assert.Equal("bare", new ScriptModule("CharacterEntityProbe").entityScript!.create());
        EntityClasses.register("OrvNet.CharacterEntityProbe", () => "prefixed");
        var module = new ScriptModule("CharacterEntityProbe");
        Assert.Equal("prefixed", module.entityScript!.create());
        Assert.False(module.usePropertyDescrAlias);
        Assert.Empty(module.propertys);
    }

    [Fact]
    public void A_module_without_a_class_logs_and_stays_without_one()
    {
        using var log = new LogCapture();
        // A missing class is not an exception: the module is still built, with a null script, and
        // the error names the prefixed form.
        Assert.Null(new ScriptModule("NoSuchEntity").entityScript);
        Assert.True(log.has("error", "can't load(OrvNet.NoSuchEntity)!"));
    }

    [Fact]
    public void Alias_types_convert_and_compare_by_value()
    {
        // The conversions are implicit both ways, so a wrapper can stand wherever the plain number
        // is expected.
        UINT64 uid = 42ul;
        ulong back = uid;
        Assert.Equal(42ul, back);
        Assert.Equal(new INT32(7), (INT32)7);
        Assert.Equal(new INT32(7).GetHashCode(), ((INT32)7).GetHashCode());
        Assert.Equal((0, 255), (BOOL.MinValue, BOOL.MaxValue));
        BLOB blob = new byte[] { 1, 2 };
        blob[1] = 9;
        // The expected blob wraps a different array, so equality has to compare the bytes,
        // including the one changed through the indexer.
        Assert.Equal(new BLOB([1, 9]), blob);
        var v = new VECTOR3(new Vector3(1, 2, 3)) { z = 5 };
        Assert.Equal(new Vector3(1, 2, 5), (Vector3)v);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the data type and a boxed value of the exact
    /// runtime type it accepts. The rows include text outside ASCII and an empty string inside a
    /// list.
    /// </summary>
    public static TheoryData<string, DATATYPE_BASE, object> RoundTrips => new()
    {
        { "i16", new DATATYPE_INT16(), (short)-3 },
        { "u64", new DATATYPE_UINT64(), ulong.MaxValue },
        { "double", new DATATYPE_DOUBLE(), 0.5 },
        { "string", new DATATYPE_STRING(), "abc" },
        { "unicode", new DATATYPE_UNICODE(), "猎人" },
        { "vector4", new DATATYPE_VECTOR4(), new Vector4(1, 2, 3, 4) },
        { "anonymous u64 list", new DATATYPE_AnonymousArray_34(), new List<ulong> { 1, 2 } },
        { "anonymous text list", new DATATYPE_AnonymousArray_37(), new List<string> { "a", "" } },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Values_read_back_as_written(string what, DATATYPE_BASE type, object value)
    {
        // The type must first accept the boxed value. The comparison after reading is by content,
        // so a list read back as a new object still matches.
        Assert.True(type.isSameType(value), what);
        Assert.Equal(value, type.createFromStream(written(b => type.addToStream(b, value))));
    }

    [Fact]
    public void Records_travel_field_by_field_at_their_widths()
    {
        var type = new DATATYPE_ITEM_INFO_LIST();
        var value = new ITEM_INFO_LIST
        {
            values = [new ITEM_INFOS { uuid = 3, info = [new ITEM_INFO_PER { count = 2, bagIndex = 5 }] }],
        };
        var stream = written(b => type.addToStream(b, value));
        // Little-endian fields in order: list count 1 in four bytes, uuid 3 in two, inner count 1
        // in four, then count 2 and bagIndex 5 in two each. Looking at the unread bytes does not
        // consume them, so the same stream is decoded next.
        Assert.Equal("01000000" + "0300" + "01000000" + "0200" + "0500", Convert.ToHexString(stream.unread()));
        var back = (ITEM_INFO_LIST)type.createFromStream(stream)!;
        Assert.Equal(5, back.values.Single().info.Single().bagIndex);
        var character = new CHARACTER_INFO { dbid = 1, uuid = 2, starLevel = 3, level = 4, exp = 5 };
        var read = (CHARACTER_INFO)new DATATYPE_CHARACTER_INFO().createFromStream(written(b => new DATATYPE_CHARACTER_INFO().addToStream(b, character)))!;
        Assert.Equal((1ul, 2, 3, 4, 5ul), (read.dbid, read.uuid, read.starLevel, read.level, read.exp));
    }

    /// <summary>
    /// The first body claims the largest 32-bit count with nothing behind it. The second claims two
    /// records but is too short to hold both, so the failure can also come after some data has been
    /// present.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("0200000001000000000000000000000000000000000000")]
    public void A_list_count_the_body_cannot_hold_is_refused(string hex)
    {
        var stream = new MemoryStream();
        stream.append(Convert.FromHexString(hex));
        Assert.Throws<StreamRangeException>(() => new DATATYPE_CHARACTER_INFO_LIST().createFromStream(stream));
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(-1, false)]
    [InlineData(70000, false)]
    public void Number_types_tell_whether_a_value_fits(int value, bool fitsU16)
    {
        // The argument is a boxed int, so the check is on the value and not on its runtime type:
        // 300 lies within 0 to 65535, while -1 and 70000 fall on either side.
        Assert.Equal(fitsU16, new DATATYPE_UINT16().isSameType(value));
    }

    /// <summary>
    /// Returns a stream holding only the body of what the callback wrote. The message goes out
    /// through a recording interface, and the first four bytes, a two-byte id and a two-byte
    /// length, are cut off. This holds for bodies under 65535 bytes, since longer ones carry an
    /// eight-byte header.
    /// </summary>
    private static MemoryStream written(Action<Bundle> write)
    {
        var ni = new RecordingInterface();
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages["Client_onRemoteMethodCall"]);
        write(bundle);
        bundle.send(ni);
        var stream = new MemoryStream();
        stream.append(ni.allBytes.AsSpan(4));
        return stream;
    }
}
