/*
 * Checks the conversion of packed angles to radians and the lookup of server error texts, where an
 * unknown or cleared code gives an empty string.
 */
using Hunt.Net.Support;

namespace Hunt.Net.Tests.Support;

public class SupportTests
{
    /// <summary>
    /// The divisor is 128, or 254 with half set: 64/128·π and 127/254·π both give π/2.
    /// </summary>
    [Theory]
    [InlineData(64, false, MathF.PI / 2)]
    [InlineData(-128, false, -MathF.PI)]
    [InlineData(127, true, MathF.PI / 2)]
    [InlineData(0, true, 0f)]
    public void Angles_unpack_from_a_signed_byte(sbyte value, bool half, float radians)
    {
        Assert.Equal(radians, WrenMath.int82angle(value, half), 5);
    }

    [Fact]
    public void Error_texts_are_looked_up_by_code_and_cleared()
    {
        var errors = new ServerErrorDescrs();
        errors.add(3, "SERVER_ERR_BUSY", "busy");
        Assert.Equal("busy", errors.serverErrStr(3));
        Assert.Equal("", errors.serverErrStr(4));
        errors.Clear();
        Assert.Equal("", errors.serverErrStr(3));
    }
}
