using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Content.Tests.Support;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Characters;

/// <summary>
/// The shipped hunter in the starter dungeon, run by the keys at its doorways from inside the room
/// at a slant, aimed at a jamb: the wall's corner and the passage's side turn her through, as a
/// player holding one direction expects, rather than stopping her dead on the corner.
/// </summary>
public sealed class HunterThroughDoorwaysTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly StarterMissionRun m_Run;
    private readonly ScriptedInputBackend m_Keys = new();

    public HunterThroughDoorwaysTests(BuiltPackage package)
    {
        m_Run = StarterMissionRun.InTheCity(package, "hunt-doorways", m_Keys);
        m_Run.SetOff();
    }

    private static Character Hunter => ActorController.Instance!.m_Player!;

    public void Dispose()
    {
        m_Run.Dispose();
    }

    /// <summary>Heading off the doorway's axis (degrees, positive toward the door's right) and where along the sill she aims, from its middle.</summary>
    public static TheoryData<float, float> Slants => new()
    {
        { 20f, 0.9f }, { 35f, 0.9f }, { 50f, 0.9f }, { 20f, 1.2f }, { 35f, 1.2f }, { 50f, 1.2f },
        { -20f, -0.9f }, { -35f, -0.9f }, { -50f, -0.9f }, { -20f, -1.2f }, { -35f, -1.2f }, { -50f, -1.2f },
    };

    [Theory]
    [MemberData(nameof(Slants))]
    public void RunningAtADoorwayAtASlantTakesHerThroughIt(float slant, float aim)
    {
        var doors = MapController.Instance!.m_Rooms[0].m_Doors.Where(d => d.m_CanOpen).ToList();
        Assert.NotEmpty(doors);
        var stuck = new List<string>();
        foreach (var door in doors)
        {
            Vector3 outward = Flat(door.Transform.Forward), right = Vector3.Cross(Vector3.UnitY, outward);
            Vector3 sill = door.Transform.Position - outward * RoomSpec.WallThickness;
            float a = slant * MathF.PI / 180f;
            Vector3 heading = outward * MathF.Cos(a) + right * MathF.Sin(a);
            Vector3 start = sill + right * aim - heading * (3f / MathF.Cos(a));
            Place(start with { Y = 0f }, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
            m_Keys.State.SetKey(Key.W, true);
            Step(150);
            m_Keys.State.SetKey(Key.W, false);
            Step(5);
            float beyond = Vector3.Dot(Hunter.Transform.Position - door.Transform.Position, outward);
            if (beyond < 1f)
            {
                stuck.Add($"door {door.m_Index} at {door.Transform.Position}: stopped at {Hunter.Transform.Position}, {beyond:0.00} m past the door, from {start}, on {Hunter.m_ForwardHit.Collider?.GameObject.Name}");
            }
        }
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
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
