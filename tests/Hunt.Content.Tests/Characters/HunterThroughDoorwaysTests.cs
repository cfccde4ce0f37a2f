using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Content.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Mathematics;
using Hunt.Game.Characters;
using Hunt.Game.World;
using Hunt.Game.World.Monsters;

namespace Hunt.Content.Tests.Characters;

/// <summary>
/// The shipped hunter in the starter dungeon, run by the keys at the start room's doorways, straight
/// and at a slant, on a line that just clears a jamb's corner: the corner and the passage's side turn
/// her through, as a player holding one direction expects, rather than stopping her dead on the corner; a corpse lying in a doorway does not stop her either.
/// </summary>
public sealed class HunterThroughDoorwaysTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly StarterMissionRun m_Run;
    private readonly ScriptedInputBackend m_Keys = new();

    public HunterThroughDoorwaysTests(BuiltPackage package)
    {
        m_Run = StarterMissionRun.InTheCity(package, "hunt-doorways", m_Keys);
        // One dungeon for every case: a start room with three open doors.
        GameRandom.Seed(1);
        m_Run.SetOff();
        // The graveyard's zombies would take her on beyond the doors and knock her off her line.
        foreach (var monster in GameObject.FindAll<Monster>())
        {
            monster.GameObject.SetActive(false);
        }
    }

    private static Character Hunter => ActorController.Instance!.m_Player!;

    public void Dispose()
    {
        m_Run.Dispose();
    }

    /// <summary>
    /// The start room's open doors by their order, the heading off the doorway's axis (degrees,
    /// positive toward the door's right, the side of the jamb she runs at) and how far inside the
    /// doorway her line passes that jamb's corner: nearly over its tip, where the corner meets her
    /// almost head-on. One door a case: a room she has left hides, so she cannot be put back into it.
    /// </summary>
    public static TheoryData<int, float, float> Slants()
    {
        var cases = new TheoryData<int, float, float>();
        for (int door = 0; door < 3; door++)
        {
            foreach (float slant in new[] { 0f, 20f, 50f })
            {
                foreach (float side in new[] { 1f, -1f })
                {
                    cases.Add(door, side * slant, side * 0.1f);
                }
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Slants))]
    public void RunningAtADoorJambsCornerTurnsHerRoundItAndThrough(int order, float slant, float inside)
    {
        var doors = MapController.Instance!.m_Rooms[0].m_Doors.Where(d => d.m_CanOpen).ToList();
        Assert.Equal(3, doors.Count);
        var door = doors[order];
        Vector3 outward = Flat(door.Transform.Forward), right = Vector3.Cross(Vector3.UnitY, outward);
        float side = MathF.Sign(inside);
        Vector3 corner = door.Transform.Position - outward * RoomSpec.WallThickness + right * side * (RoomSpec.DoorWidth / 2f);
        float a = slant * MathF.PI / 180f;
        Vector3 heading = outward * MathF.Cos(a) + right * MathF.Sin(a);
        Vector3 towardDoorway = Vector3.Cross(Vector3.UnitY, heading) * -side;
        Vector3 start = corner + towardDoorway * MathF.Abs(inside) - heading * 3f;
        Place(start with { Y = 0f }, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
        m_Keys.State.SetKey(Key.W, true);
        Step(150);
        m_Keys.State.SetKey(Key.W, false);
        Step(5);

        float beyond = Vector3.Dot(Hunter.Transform.Position - door.Transform.Position, outward);
        Assert.True(beyond > 1f, $"door {door.m_Index} at {door.Transform.Position}: stopped at {Hunter.Transform.Position}, {beyond:0.00} m past the door, from {start}, on {Hunter.m_ForwardHit.Collider?.GameObject.Name}");
    }

    /// <summary>
    /// A zombie killed in the doorway lies across her way: she runs straight through the corpse,
    /// as through grass, and on the way it still offers itself for carving.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ACorpseInTheDoorwayDoesNotStopHer(int order)
    {
        var door = MapController.Instance!.m_Rooms[0].m_Doors.Where(d => d.m_CanOpen).ToList()[order];
        Vector3 outward = Flat(door.Transform.Forward);
        var zombie = ActorController.Instance!.SpawnMonster(1001, door.Transform.Position with { Y = 0f })!;
        zombie.m_UseAI = false;
        Step(5);
        zombie.Die();
        Step(120);
        Place((door.Transform.Position - outward * 3f) with { Y = 0f }, MathF.Atan2(outward.X, outward.Z) * 180f / MathF.PI);
        bool offered = false;
        m_Keys.State.SetKey(Key.W, true);
        for (int i = 0; i < 150; i++)
        {
            Step(1);
            offered |= Hunter.m_CanPickUp == PickUpType.DeathMonster;
        }
        m_Keys.State.SetKey(Key.W, false);
        Step(5);

        float beyond = Vector3.Dot(Hunter.Transform.Position - door.Transform.Position, outward);
        Assert.True(beyond > 1f, $"door {door.m_Index}: stopped at {Hunter.Transform.Position}, {beyond:0.00} m past the door, corpse at {zombie.Transform.Position}, on {Hunter.m_ForwardHit.Collider?.GameObject.Name}");
        Assert.True(offered, "the corpse was not offered for carving on the way");
    }

    private void Place(Vector3 position, float yaw)
    {
        Hunter.Transform.Position = position;
        Hunter.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Hunter.m_Rigidbody!.Velocity = Vector3.Zero;
        FreeCamera.Instance!.m_FreeLook!.XAxis.Value = yaw;
        Step(20);
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    private void Step(int frames) => m_Run.Step(frames);
}
