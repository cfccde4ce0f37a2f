/*
 * Tests the geometry and pixels of the map fog: the upright rectangle around a turned picture, and
 * the holes cut into a black texture around the player. The fog is plain texture data, so the
 * tests create it, reveal one or more positions and read alpha values, without a scene. Alpha 0 is
 * clear and 255 is untouched.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Hud;

namespace Hunt.Game.Tests.Hud;

public sealed class MapFogTests
{
    /// <summary>A 100 x 50 picture at (10, 20), pivot at its lower-left corner unless given, turned by each range of angles.</summary>
    [Theory]
    [InlineData(0f, 10f, 20f, 110f, 70f)]
    [InlineData(30f, -15f, 20f, 96.6f, 113.3f)]
    [InlineData(45f, -25.36f, 20f, 80.71f, 126.07f)]
    [InlineData(90f, -40f, 20f, 10f, 120f)]
    [InlineData(135f, -96.07f, -15.36f, 10f, 90.71f)]
    [InlineData(180f, -90f, -30f, 10f, 20f)]
    [InlineData(225f, -60.71f, -86.07f, 45.36f, 20f)]
    [InlineData(270f, 10f, -80f, 60f, 20f)]
    [InlineData(315f, 10f, -50.71f, 116.07f, 55.36f)]
    [InlineData(350f, 10f, 2.64f, 117.16f, 69.24f)]
    [InlineData(-90f, 10f, -80f, 60f, 20f)]
    public void APictureCoversTheRectangleOfItsTurnedCorners(float degrees, float lowX, float lowY, float highX, float highY)
    {
        // At 90 degrees the corner (100, 0) turns to (0, 100) and (0, 50) to (-50, 0). Added to
        // (10, 20), that spans (-40, 20) to (10, 120).
        var (low, high) = MapFog.PictureBounds(new Vector2(10f, 20f), new Vector2(100f, 50f), Vector2.Zero, degrees);

        Assert.Equal(lowX, low.X, 0.05f);
        Assert.Equal(lowY, low.Y, 0.05f);
        Assert.Equal(highX, high.X, 0.05f);
        Assert.Equal(highY, high.Y, 0.05f);
    }

    [Fact]
    public void ACentredPictureTurnedAQuarterSwapsItsSidesAboutItsCentre()
    {
        var (low, high) = MapFog.PictureBounds(Vector2.Zero, new Vector2(100f, 50f), new Vector2(0.5f), 90f);

        Assert.Equal(new Vector2(-25f, -50f), low, new Tolerance());
        Assert.Equal(new Vector2(25f, 50f), high, new Tolerance());
    }

    /// <summary>The hole's radius profile with the default radius 20: clear at the player, at most half at half the radius, untouched from the radius on.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(10, 0, 0, 127)]
    [InlineData(0, -10, 0, 127)]
    [InlineData(6, 8, 0, 127)]
    [InlineData(15, 0, 127, 191)]
    [InlineData(20, 0, 255, 255)]
    [InlineData(0, 19, 230, 242)]
    [InlineData(15, 15, 255, 255)]
    [InlineData(30, 0, 255, 255)]
    public void TheHoleClearsByDistanceFromThePlayersTexel(int dx, int dy, int minAlpha, int maxAlpha)
    {
        var texture = MapFog.MakeTexture(new Vector2(100f, 100f));

        MapFog.Reveal(texture, 50, 50, 20);

        // The upper limits follow a straight ramp from the centre: 15 / 20 * 255 = 191. The offset
        // (15, 15) is about 21.2 away and stays opaque, so the hole is round, not square.
        Assert.InRange(texture.GetPixel32(50 + dx, 50 + dy).A, minAlpha, maxAlpha);
    }

    [Fact]
    public void TheFogStartsOpaqueBlackAndItsHolesNeverCloseAgain()
    {
        // Fractions of the size are cut off, not rounded: 120.7 gives 120 texels.
        var texture = MapFog.MakeTexture(new Vector2(120.7f, 40.2f));
        Assert.Equal((120, 40), (texture.Width, texture.Height));
        Assert.All(texture.Pixels, p => Assert.Equal(new Color32(0, 0, 0, 255), p));

        MapFog.Reveal(texture, 20, 20, 10);
        // The second hole covers the first centre at distance 5, where its own alpha may be above
        // 0. A texel must keep the lower alpha, or the first hole would partly close.
        MapFog.Reveal(texture, 25, 20, 10);

        Assert.Equal(0, texture.GetPixel32(20, 20).A);
        Assert.Equal(0, texture.GetPixel32(25, 20).A);
        Assert.Equal(255, texture.GetPixel32(60, 20).A);
    }

    [Fact]
    public void APlayerAtTheBorderClearsTheBorderTexelsTheHoleWouldReachBeyondIt()
    {
        var texture = MapFog.MakeTexture(new Vector2(50f, 50f));

        MapFog.Reveal(texture, -3, 25, 10);

        Assert.Equal(0, texture.GetPixel32(0, 25).A);
        Assert.True(texture.GetPixel32(0, 31).A < 255);
        // The hole stays centred on -3, so this texel is 11 away and outside the radius of 10.
        // Moving the centre to the border would make it 8 and start to clear it.
        Assert.Equal(255, texture.GetPixel32(8, 25).A);
    }

    private sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal items must share a hash, so a
        /// constant is the simple valid choice.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
