/*
 * Checks what a MapController takes from the scene while it is being added: with a TeamContent
 * present it gathers the RoomBase as its room list and the first child of catch group 0 as birth
 * point, and without one it stays uninitialised.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class CityMapTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();


    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTheCityTheMapIsTheCityRoomWithCatchGroupZerosFirstPointAsBirthPoint(bool teamPanel)
    {
        if (teamPanel)
        {
            new GameObject("Team").AddComponent<TeamContent>();
        }
        var city = new GameObject("CityRoom").AddComponent<RoomBase>();
        var group = new GameObject(MapController.CatchGroupName(0));
        group.Transform.SetParent(new GameObject(MapController.MapCatchName).Transform, false);
        var birth = new GameObject("Birth");
        birth.Transform.SetParent(group.Transform, false);
        birth.Transform.LocalPosition = new Vector3(2f, 0f, 3f);

        // The scene must be complete before this line, because the assertions follow without a
        // world step.
        var map = new GameObject("OnGame").AddComponent<MapController>();

        Assert.Equal(teamPanel, map.m_InitMap);
        Assert.Equal(teamPanel ? [city] : [], map.m_Rooms);
        Assert.Equal(teamPanel ? birth.Transform : null, map.m_BirthPoint);
    }
}
