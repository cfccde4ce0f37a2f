/*
 * Checks two scene helpers: RoomBase's test for a room turned side-on, and the points
 * MapController picks in a catch group. The catch test builds the named objects in a HeadlessWorld
 * created for that test and reads the results back through x positions.
 */
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class SceneHelperTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();


    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Odd quarter turns count as side-on whatever the sign or number of whole turns: 450 is 90
    /// plus 360.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(359.99f, false)]
    [InlineData(-0.01f, false)]
    [InlineData(180f, false)]
    [InlineData(90f, true)]
    [InlineData(270f, true)]
    [InlineData(-90f, true)]
    [InlineData(450f, true)]
    public void OnlyARoomTurnedSideOnSwapsItsProbes(float yaw, bool sideOn) => Assert.Equal(sideOn, RoomBase.IsSideOn(yaw));

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void ACatchGroupGivesItsPointsAndAGroupOfOnlyItsBirthPointGivesThat(int points, bool hasBirth)
    {
        var group = new GameObject(MapController.CatchGroupName(0));
        group.Transform.SetParent(new GameObject(MapController.MapCatchName).Transform, false);
        for (int i = 0; i < points; i++)
        {
            // Point i sits at x = i + 1, so the first child, the birth point, is at 1.
            var point = new GameObject("P" + i);
            point.Transform.SetParent(group.Transform, false);
            point.Transform.LocalPosition = new System.Numerics.Vector3(i + 1, 0f, 0f);
        }
        var map = new GameObject("OnGame").AddComponent<MapController>();

        // The pick is random, so it is drawn repeatedly. With three points and no birth wanted, x
        // must stay within 2 to 3.
        for (int draw = 0; draw < 20; draw++)
        {
            float x = map.GetCatchRandomPoint(0, hasBirth).X;
            Assert.InRange(x, points == 1 || hasBirth ? 1f : 2f, points);
        }
        Assert.Equal(1f, map.GetCatchBirthPoint(0).X);
    }
}
