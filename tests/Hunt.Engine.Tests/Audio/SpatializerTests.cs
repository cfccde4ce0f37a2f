/*
 * Checks the arithmetic that turns the positions of a listener and a source into a gain and a pan,
 * and the pan into left and right gains. The methods under test are static, so the cases need no
 * engine.
 */
using System.Numerics;
using Hunt.Engine.Audio;

namespace Hunt.Engine.Tests.Audio;

public sealed class SpatializerTests
{
    /// <summary>
    /// Gain is (max - distance) / (max - min), held between 0 and 1: at 17.5 with a range of 5 to
    /// 30 it is 12.5 / 25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f, 20f, 0.75f, 0f)]
    [InlineData(10f, 0f, 0f, 0f, 0f, 20f, 0.5f, 1f)]
    [InlineData(-10f, 0f, 0f, 0f, 0f, 20f, 0.5f, -1f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 20f, 0.5f, 0f)]
    [InlineData(3f, 0f, 3f, 0f, 0f, 20f, 0.7878680f, 0.7071068f)]
    [InlineData(0f, 25f, 0f, 0f, 0f, 20f, 0f, 0f)]
    [InlineData(0f, 0f, 20f, 0f, 0f, 20f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 5f, 30f, 1f, 0f)]
    [InlineData(0f, 0f, 17.5f, 0f, 5f, 30f, 0.5f, 0f)]
    public void Gain_falls_linearly_and_pan_follows_the_side_of_an_unturned_listener(float x, float y, float z, float lx, float min, float max, float gain, float pan)
    {
        var (g, p) = Spatializer.Compute(new Vector3(lx, 0, 0), Quaternion.Identity, new Vector3(x, y, z), min, max);
        Assert.Equal(gain, g, 4);
        Assert.Equal(pan, p, 4);
    }

    /// <summary>
    /// Turned 90 degrees the listener faces +X, which puts a source at +Z on its left, pan -1.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f, 10f, -1f)]
    [InlineData(90f, 10f, 0f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 10f, 1f)]
    [InlineData(180f, 10f, 0f, 0f, -1f)]
    public void Pan_is_taken_in_the_listeners_frame(float yaw, float x, float y, float z, float pan)
    {
        var rotation = Rotations.Euler(0, yaw, 0);
        var (_, p) = Spatializer.Compute(Vector3.Zero, rotation, new Vector3(x, y, z), 0, 100);
        Assert.Equal(pan, p, 4);
    }

    /// <summary>
    /// Only the far side is turned down: pan 0.5 gives left 1 - 0.5 and right 1. NaN counts as
    /// centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(float.NaN, 1f, 1f)]
    public void Pan_gains_keep_the_centre_at_full_on_both_channels(float pan, float left, float right)
    {
        Assert.Equal((left, right), Spatializer.PanGains(pan));
    }
}
