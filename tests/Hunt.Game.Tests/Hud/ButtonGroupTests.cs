/*
 * Checks which button a drag direction selects: sector 0 lies around 180 degrees and numbers rise
 * with the angle, so with 8 keys 270 degrees gives 2 and 0 degrees gives 4.
 */
using Hunt.Game.Hud;

namespace Hunt.Game.Tests.Hud;

public sealed class ButtonGroupTests
{
    [Theory]
    [InlineData(180f, 8, 0)]
    [InlineData(155f, 8, 0)]
    [InlineData(140f, 8, 7)]
    [InlineData(200f, 8, 0)]
    [InlineData(270f, 8, 2)]
    [InlineData(0f, 8, 4)]
    [InlineData(90f, 8, 6)]
    [InlineData(46f, 8, 5)]
    [InlineData(180f, 4, 0)]
    [InlineData(90f, 4, 3)]
    [InlineData(0f, 4, 2)]
    public void ADragAngleSelectsItsSector(float degrees, int keys, int sector)
    {
        float r = degrees * MathF.PI / 180f;
        Assert.Equal(sector, ButtonGroup.Sector(MathF.Cos(r), MathF.Sin(r), keys));
    }
}
