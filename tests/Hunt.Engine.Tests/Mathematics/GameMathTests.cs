/*
 * Pins down the scalar, vector and colour helpers with hand-worked values, mostly at the edges:
 * wrap-around, clamping, empty ranges and zero vectors. The tests call static helpers and share no
 * state, so each can be read and changed alone.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Mathematics;

public sealed class GameMathTests
{
    /// <summary>
    /// The result is signed and wraps at 360: from 350 to 10 is +20, and back is -20. An exact half
    /// turn comes out as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 0f, 0f)]
    public void DeltaAngleIsTheShortestWay(float current, float target, float expected) =>
        Assert.Equal(expected, GameMath.DeltaAngle(current, target), 3);

    /// <summary>
    /// Negative input wraps up from the top, so -0.5 in a range of 2 gives 1.5, where the %
    /// operator would give -0.5. A full multiple of the length gives 0.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void RepeatWrapsIntoTheRange(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.Repeat(t, length), 4);

    /// <summary>
    /// With length 1 the value rises for one unit and falls for the next: 1.5 is on the way down at
    /// 0.5, and 3 is back at the top.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 1f)]
    public void PingPongBounces(float t, float expected) => Assert.Equal(expected, GameMath.PingPong(t, 1f), 4);

    [Fact]
    public void LerpsAndInverseLerpClamp()
    {
        Assert.Equal(10f, GameMath.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, GameMath.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, GameMath.InverseLerp(10f, 20f, 12.5f));
        // Both ends are equal, so the division would be by zero; the answer must be 0.
        Assert.Equal(0f, GameMath.InverseLerp(5f, 5f, 7f));
        // A step of 5 would pass the target 3, so it stops there.
        Assert.Equal(3f, GameMath.MoveTowards(0f, 3f, 5f));
        Assert.Equal(-1f, GameMath.MoveTowards(0f, -3f, 1f));
    }

    [Fact]
    public void SmoothDampConvergesWithoutOvershoot()
    {
        float value = 0f, velocity = 0f;
        for (int i = 0; i < 200; i++)
        {
            // The velocity is carried from step to step by ref. The 200 steps make about 3.3
            // seconds, some eleven times the smoothing time, and infinity means no speed limit.
            value = GameMath.SmoothDamp(value, 10f, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            Assert.True(value <= 10f);
        }
        Assert.Equal(10f, value, 2);

        Vector3 v = Vector3.Zero, vel = Vector3.Zero;
        for (int i = 0; i < 200; i++)
        {
            v = Vectors.SmoothDamp(v, new Vector3(3f, 0f, -4f), ref vel, 0.2f, float.PositiveInfinity, 1f / 60f);
        }
        Assert.True(Vector3.Distance(v, new Vector3(3f, 0f, -4f)) < 0.01f);
    }

    [Fact]
    public void VectorHelpers()
    {
        // A zero vector has no direction and must stay zero instead of becoming NaN.
        Assert.Equal(Vector3.Zero, Vectors.Normalized(Vector3.Zero));
        Assert.Equal(new Vector3(1f, 0f, 1f), Vectors.ProjectOnPlane(new Vector3(1f, 5f, 1f), Vectors.Up));
        Assert.Equal(2f, Vectors.ClampMagnitude(new Vector3(0f, 0f, 10f), 2f).Length(), 4);
        Assert.Equal(new Vector3(0f, 0f, 1f), Vectors.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 1f));
    }

    [Fact]
    public void ColoursConvertAndParse()
    {
        Color32 c = Color.Red;
        Assert.Equal(new Color32(255, 0, 0, 255), c);
        Assert.Equal(Color.Lerp(Color.Black, Color.White, 0.5f), new Color(0.5f, 0.5f, 0.5f, 1f));
        Assert.True(Color.TryParseHex("#FF8000", out Color orange));
        Assert.Equal(new Color32(255, 128, 0, 255), (Color32)orange);
        // In the short form each digit is doubled, so 8 becomes 0x88 = 136. The leading # is
        // optional, and alpha is 255 when left out.
        Assert.True(Color.TryParseHex("0f8", out Color shortForm));
        Assert.Equal(new Color32(0, 255, 136, 255), (Color32)shortForm);
        Assert.True(Color.TryParseHex("#00000080", out Color halfBlack));
        Assert.Equal(128, ((Color32)halfBlack).A);
        Assert.False(Color.TryParseHex("#12345", out _));
        Assert.False(Color.TryParseHex("#GGGGGG", out _));
    }
}
