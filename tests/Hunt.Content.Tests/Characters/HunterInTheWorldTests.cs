/*
 * Plays the built hunter frame by frame and checks where she ends up, which states she passes
 * through and what the cameras do. A typical test puts her somewhere with Place, sets keys on the
 * scripted backend, advances with Step or Tap and then reads her fields. The world is reached
 * through singletons such as ActorController.Instance and Camera.Main, so they are usable only
 * after the constructor has built the run. Tests of stamina, death, rebirth and lock-on call
 * SetOff first to enter a mission. A key stays down until a test lifts it, so the order of key
 * changes and steps decides what she does.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Characters;

/// <summary>
/// The shipped hunter headless on the built package, played with keys as a player would: speeds
/// that come from its clips, a ledge climbed, a fall that lands, and in a mission the stamina a
/// roll costs, a death by damage and the rebirth.
/// </summary>
public sealed class HunterInTheWorldTests : IClassFixture<BuiltPackage>, IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each case, so each case plays in
    /// its own run, while the built package is shared through the fixture.
    /// </summary>
    private readonly StarterMissionRun m_Run;
    /// <summary>
    /// Handed to the run in the constructor. Setting a key here changes nothing until the next step
    /// reads it.
    /// </summary>
    private readonly ScriptedInputBackend m_Keys = new();

    public HunterInTheWorldTests(BuiltPackage package)
    {
        m_Run = StarterMissionRun.InTheCity(package, "hunt-hunter", m_Keys);
    }

    /// <summary>
    /// Looked up again on each use, so it gives whichever player the controller holds at that
    /// moment. It throws if there is no controller or player yet.
    /// </summary>
    private static Character Hunter => Hunt.Game.World.ActorController.Instance!.m_Player!;

    public void Dispose()
    {
        m_Run.Dispose();
    }

    /// <summary>
    /// Sixty steps make one second, so the metres covered in the second batch of steps can be
    /// compared directly with a speed in metres per second. A case of 4.0 accepts 3.2 to 4.8, and
    /// 5.2 accepts 4.16 to 6.24.
    /// </summary>
    [Theory]
    [InlineData(false, 4.0f)]
    [InlineData(true, 5.2f)]
    public void ForwardInputMovesTheHunterAtItsClipsSpeed(bool sprint, float speed)
    {
        Assert.NotNull(Hunter.m_CharacterAnimator!.m_Animator);
        Place(new Vector3(0f, 0f, -8f), 180f);
        m_Keys.State.SetKey(Key.W, true);
        m_Keys.State.SetKey(Key.LeftShift, sprint);
        // The first second gets her up to speed and is left out of the measurement.
        Step(60);
        var from = Hunter.Transform.Position;
        Step(60);
        var travelled = Flat(Hunter.Transform.Position - from);

        Assert.True(travelled > speed * 0.8f && travelled < speed * 1.2f,
            $"{travelled} from {from} to {Hunter.Transform.Position} state {Hunter.m_CharacterAnimator.m_CurrentState} {Hunter.m_CharacterAnimator.m_Animator!.GetCurrentStateInfo(0).Name} v {Hunter.m_Rigidbody!.Velocity} ground {Hunter.m_IsGround} move {Hunter.m_IsMove} dir {Hunter.m_DirectionVector}");
        // W means away from the camera, so her path is compared with the camera's forward. The
        // height is dropped because the camera may look down at her, and a dot product above 0.9
        // allows about 25 degrees of error.
        var ahead = Vector3.Normalize(new Vector3(Camera.Main!.Transform.Forward.X, 0f, Camera.Main.Transform.Forward.Z));
        Assert.True(Vector3.Dot(Vector3.Normalize(Hunter.Transform.Position - from), ahead) > 0.9f, "the hunter did not go the camera's way");
        Assert.Equal((int)CharacterState.Run, Hunter.m_CharacterAnimator.m_CurrentState);
    }

    /// <summary>
    /// The x picks a ledge and top is the height she must stand at afterwards, so both must match
    /// the city's layout.
    /// </summary>
    [Theory]
    [InlineData(-9f, 0.6f)]
    [InlineData(-12f, 1.0f)]
    public void WalkingIntoALedgeClimbsOntoIt(float x, float top)
    {
        Place(new Vector3(x, 0f, -1.5f), 180f);
        m_Keys.State.SetKey(Key.W, true);
        // Stays -1 until the first frame in the Climb state, then holds that frame's index and
        // ends the loop. Stepping one frame at a time catches the climb whenever it begins within
        // 150 frames.
        int climb = -1;
        for (int i = 0; i < 150 && climb < 0; i++)
        {
            Step(1);
            climb = Hunter.m_CharacterAnimator!.m_CurrentState == (int)CharacterState.Climb ? i : -1;
        }
        Assert.True(climb >= 0, "no climb");
        // W stays down until the climb is over. It is lifted only then, so that she is at rest on
        // the ledge when her height is read.
        while (Hunter.m_CharacterAnimator!.m_CurrentState == (int)CharacterState.Climb)
        {
            Step(1);
        }
        m_Keys.State.SetKey(Key.W, false);
        Step(30);

        // For a top of 0.6 this accepts heights from 0.5 to 0.75.
        Assert.InRange(Hunter.Transform.Position.Y, top - 0.1f, top + 0.15f);
        Assert.True(Hunter.m_IsGround);
    }

    [Fact]
    public void WalkingUpTheStepsReachesTheTerrace()
    {
        // A yaw of 180 heads her toward negative Z. From -7 she must pass -10.2, so more than 3.2
        // m in a second and a half, and finish at the terrace's height rather than at its foot.
        Place(new Vector3(-6f, 0f, -7f), 180f);
        m_Keys.State.SetKey(Key.W, true);
        Step(90);
        m_Keys.State.SetKey(Key.W, false);
        Step(30);

        Assert.True(Hunter.Transform.Position.Z < -10.2f, $"stopped at {Hunter.Transform.Position}");
        Assert.InRange(Hunter.Transform.Position.Y, 0.55f, 0.7f);
        Assert.True(Hunter.m_IsGround);
    }

    /// <summary>
    /// Five seconds at the sprint speed of about 5.2 m/s would carry her some 26 m from the centre,
    /// well past the 19.5 m limit, so only something solid can keep her inside it.
    /// </summary>
    [Theory]
    [InlineData(-90f)]
    [InlineData(90f)]
    public void TheTownWallKeepsTheHunterOnTheGround(float yaw)
    {
        Place(Vector3.Zero, yaw);
        m_Keys.State.SetKey(Key.W, true);
        m_Keys.State.SetKey(Key.LeftShift, true);
        Step(300);

        var p = Hunter.Transform.Position;
        // The larger of the two distances gives a square limit around the origin, which suits
        // whichever wall she runs at. The height check then shows that she did not climb or sink
        // there.
        Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < 19.5f, $"went through the wall to {p}");
        Assert.InRange(p.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void ARollBeforeAnyStickInputKeepsTheFacing()
    {
        Place(new Vector3(0f, 0f, -8f), 30f);
        // Checks the premise: with no direction given yet, the roll has no stick vector to turn to
        // and must fall back on her facing.
        Assert.Equal(Vector3.Zero, Hunter.m_DirectionVector);
        var facing = Hunter.Transform.Forward;
        // The roll ends before the checks run, so the states of all sampled frames are gathered
        // and searched afterwards.
        var states = new HashSet<int>();
        m_Keys.State.SetKey(Key.LeftControl, true);
        Step(2);
        m_Keys.State.SetKey(Key.LeftControl, false);
        for (int i = 0; i < 60; i++)
        {
            Step(1);
            states.Add(Hunter.m_CharacterAnimator!.m_CurrentState);
        }

        Assert.Contains((int)CharacterState.Roll, states);
        var after = Hunter.Transform.Forward;
        // Normalizing a zero direction gives NaN, so this separates a broken facing from one that
        // merely turned. The next check allows about 8 degrees of turn.
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Z), $"facing {after}");
        Assert.True(Vector3.Dot(facing, after) > 0.99f, $"turned from {facing} to {after}");
    }

    [Fact]
    public void AMirroredHunterOnlyFollowsHerAnimationAndStaysOnItsOwnLayer()
    {
        var actors = Hunt.Game.World.ActorController.Instance!;
        // Uses the local hunter's own character data, so the type and the entity are what set the
        // two apart.
        var mirrored = actors.SpawnCharacter(Hunter.m_CharacterData.Id, CharacterType.OtherPlayer);
        var entity = new RemoteEntity();
        // The entity is in place before Init runs, so the character is set up with it already
        // attached.
        mirrored.m_Entity = entity;
        mirrored.Init();
        mirrored.Transform.Position = new Vector3(3f, 0f, 3f);
        // Starts the clip on the animator itself, as a mirrored animation would. The driver's
        // state must still be 0 afterwards, which shows that it did not take part.
        mirrored.m_CharacterAnimator!.m_Animator!.Play("Roll", 0);
        Step(30);

        Assert.IsType<OtherPlayerController>(mirrored.m_Controller);
        Assert.Equal(CharacterLayers.PlayerRootNet, mirrored.GameObject.Layer);
        Assert.Equal(0, mirrored.m_CharacterAnimator.m_CurrentState);
        Assert.False(mirrored.m_IsGround);
        Assert.True(mirrored.m_Rigidbody!.IsKinematic);
        Assert.False(mirrored.m_FullBodyIK!.Enabled);
        Assert.False(mirrored.m_GroundAdapter!.Enabled);
        // Spawning a second character must not take the camera away from the local hunter.
        Assert.Same(Hunter.Transform.FindDeep("CameraTarget"), FreeCamera.Instance!.m_FreeLook!.Follow);
        // The entity was asked to place her at least once, and neither an event nor a collected
        // state went out through it.
        Assert.True(entity.Placed > 0);
        Assert.Empty(entity.Sent);
    }

    /// <summary>Another player's entity: this client does not drive it, so it places the hunter and sends nothing.</summary>
    private sealed class RemoteEntity : ICharacterEntity
    {
        public int Placed;
        /// <summary>
        /// Events and collected states land in the same list, so one check for emptiness covers
        /// both.
        /// </summary>
        public List<string> Sent = [];

        public int EntityId => 2;

        public string UserName => "Other";

        public bool IsControlled => false;

        public void SendEvent(string name, string value, int valueType) => Sent.Add(name);

        public void SetStatePosition() => Placed++;

        public void CollectState(int layer) => Sent.Add("state " + layer);
    }

    [Fact]
    public void WalkingOffTheTowerFallsAndLands()
    {
        // Starts on the tower's top at a height of 2 m, facing negative X. The grounded check
        // below makes sure that the later Air state comes from walking off and not from being
        // placed in mid-air.
        Place(new Vector3(-12f, 2f, -6.25f), -90f);
        Step(10);
        Assert.True(Hunter.m_IsGround);
        var states = new HashSet<int>();
        m_Keys.State.SetKey(Key.W, true);
        // Air and Land are passing states and either may fall in this loop or the next, so both
        // loops sample every frame into one set.
        for (int i = 0; i < 40; i++)
        {
            Step(1);
            states.Add(Hunter.m_CharacterAnimator!.m_CurrentState);
        }
        m_Keys.State.SetKey(Key.W, false);
        for (int i = 0; i < 80; i++)
        {
            Step(1);
            states.Add(Hunter.m_CharacterAnimator!.m_CurrentState);
        }

        Assert.Contains((int)CharacterState.Air, states);
        Assert.Contains((int)CharacterState.Land, states);
        Assert.InRange(Hunter.Transform.Position.Y, -0.05f, 0.1f);
        Assert.True(Hunter.m_IsGround);
    }

    /// <summary>
    /// The camera starts at yaw 0, so the keys send her away from it, across the view and toward
    /// it, which strain its following in different ways.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    public void SprintingTheHunterStaysInTheMiddleOfTheView(Key key)
    {
        Place(new Vector3(0f, 0f, -2f), 0f);
        var target = Hunter.Transform.FindDeep("CameraTarget")!;
        m_Keys.State.SetKey(key, true);
        m_Keys.State.SetKey(Key.LeftShift, true);
        float worst = 0f;
        var from = Hunter.Transform.Position;
        for (int i = 0; i < 90; i++)
        {
            Step(1);
            Vector3 seen = Camera.Main!.WorldToViewportPoint(target.Position);
            // The middle of the viewport is (0.5, 0.5). Keeping the largest distance over all
            // frames means that a single frame of lag fails the test, even if the camera catches
            // up later.
            worst = MathF.Max(worst, new Vector2(seen.X - 0.5f, seen.Y - 0.5f).Length());
        }
        m_Keys.State.SetKey(key, false);
        m_Keys.State.SetKey(Key.LeftShift, false);

        // A hunter who never moved would stay centred too, so at least 4 m of travel is demanded
        // before the framing counts.
        Assert.True(Flat(Hunter.Transform.Position - from) > 4f, "she did not sprint");
        Assert.True(worst < 0.01f, $"her target strayed {worst} of the view from its middle");
    }

    [Fact]
    public void InTheCityTheViewNeverEntersAHouseTheWallOrAPropAgainstWallsInCornersAndAlleys()
    {
        FreeLookCamera freeLook = FreeCamera.Instance!.m_FreeLook!;
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        // A bare transform replaces the hunter as the camera's target, so it can jump from place
        // to place without physics or animation moving it.
        var target = new GameObject("CameraTarget").Transform;
        freeLook.Follow = target;
        freeLook.LookAt = target;
        int world = Hunt.Game.World.MapLayers.StaticWorld;
        // Keys are positions rounded to half metres, so that rays ending close together count
        // once. An x of 3.1 and one of 3.2 both give 6, and with equal z keys only the first place
        // is kept.
        var places = new Dictionary<(float, float), Vector3>();
        // A hunter's breadth from every wall within reach of a grid over the streets, the square and the alleys.
        for (float x = -17f; x <= 17f; x += 4f)
        {
            for (float z = -13f; z <= 15f; z += 4f)
            {
                var start = new Vector3(x, 1.45f, z);
                // Skips grid points inside or touching solid world, where a ray would not start
                // from open ground.
                if (Physics.CheckSphere(start, 0.3f, world, QueryTriggers.Ignore))
                {
                    continue;
                }
                // Looks for walls in eight directions, 45 degrees apart.
                for (int i = 0; i < 8; i++)
                {
                    float angle = i * MathF.PI / 4f;
                    var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                    // From a wall within 4 m, steps 0.3 m back along the ray, rises 2 m and casts
                    // down for the floor. A place counts only if both rays hit.
                    if (Physics.Raycast(start, direction, out RaycastHit wall, 4f, world, QueryTriggers.Ignore)
                        && Physics.Raycast(wall.Point - direction * 0.3f + Vector3.UnitY * 2f, -Vector3.UnitY, out RaycastHit floor, 6f, world, QueryTriggers.Ignore))
                    {
                        Vector3 place = floor.Point + new Vector3(0f, 1.45f, 0f);
                        places.TryAdd((MathF.Round(place.X * 2f), MathF.Round(place.Z * 2f)), place);
                    }
                }
            }
        }
        var blocked = new List<string>();
        foreach (var place in places.Values)
        {
            target.Position = place;
            // Two heights times eight headings make 16 views of each place, which is the 16 in the
            // failure message.
            foreach (float y in new[] { 0.2f, 0.9f })
            {
                for (float heading = -180f; heading < 180f; heading += 45f)
                {
                    freeLook.XAxis.Value = heading;
                    freeLook.YAxis.Value = y;
                    // The camera takes up the new axis values during a step, so it has to advance
                    // before its position is tested.
                    m_Run.Engine.Step(1);
                    if (CameraCollision.SegmentBlocked(place, brain.Transform.Position, world))
                    {
                        blocked.Add($"{place} heading {heading} y {y}: camera {brain.Transform.Position}");
                    }
                }
            }
        }

        // With no places found there would be no blocked views either, so this keeps the next
        // check from passing on an empty search.
        Assert.True(places.Count > 60, $"{places.Count} places");
        Assert.True(blocked.Count == 0, $"{blocked.Count} blocked views of {places.Count * 16}, the first: {string.Join("\n", blocked.Take(5))}");
    }

    [Fact]
    public void InAMissionARollCostsStaminaThatComesBackAndDeathByDamageEndsInRebirth()
    {
        m_Run.SetOff();
        var stamina = Hunter.m_CharacterEndurance!;
        var health = Hunter.m_CharacterHealthy!;
        float full = stamina.m_CurrentValue;

        m_Keys.State.SetKey(Key.LeftControl, true);
        Step(2);
        m_Keys.State.SetKey(Key.LeftControl, false);
        // Read two frames after the press, with a tolerance of 1 for whatever has come back
        // meanwhile.
        Assert.Equal(full - Hunter.m_CharacterData.RollEndurance, stamina.m_CurrentValue, 1f);
        // Two seconds later the value must equal the starting one exactly, so it has to return
        // fully and stop there.
        Step(120);
        Assert.Equal(full, stamina.m_CurrentValue);

        // Takes exactly the health she has left, which must both kill her and leave zero.
        health.Decrease(health.m_CurrentValue, 0.5f);
        Assert.True(Hunter.m_IsDie);
        Assert.Equal(0f, health.m_CurrentValue);
        // Waits out the death camera and two seconds more, converted to frames at 60 a second.
        Step((int)((GameController.DeathCameraSeconds + 2f) * 60f));

        Assert.False(Hunter.m_IsDie);
        Assert.Equal(Hunter.m_CharacterData.MaxHealthy, health.m_CurrentValue);
    }

    /// <summary>
    /// Thirty frames are half a second. At a time scale of 1 the weight must nearly reach zero, but
    /// at 0.025 only 0.0125 s pass for her, so it must still be at least 0.9.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.1f)]
    [InlineData(0.025f, 0.9f, 1f)]
    public void TheGroundAdapterLetsGoInTheCharactersOwnTime(float timeScale, float low, float high)
    {
        Assert.True(Hunter.m_FullBodyIK!.Enabled);
        Assert.Equal(1f, Hunter.m_GroundAdapter!.Weight);
        Hunter.m_TimeScale = timeScale;
        Hunter.m_GroundIKWeightTarget = 0f;
        Step(30);

        Assert.InRange(Hunter.m_GroundAdapter.Weight, low, high);
    }

    [Fact]
    public void InAMissionLockOnHoldsAMonsterCyclesTargetsAndPartsAndLetsGoWhenItLeaves()
    {
        m_Run.SetOff();
        // The dungeon's own monsters, which come for her now, leave, so only the two stand-ins can be locked.
        foreach (var monster in Hunt.Game.World.ActorController.Instance!.m_Monsters)
        {
            monster.GameObject.SetActive(false);
        }
        var near = StandInMonster("Near", Hunter.Transform.Position + new Vector3(6f, 0f, 0f));
        // Both in the open start room: one standing in its wall would be out of sight, and not a choice.
        var far = StandInMonster("Far", Hunter.Transform.Position + new Vector3(-9f, 0f, 0f));
        var cameras = CameraController.Instance!;
        var lockOn = LockTargetCamera.Instance!;
        var targets = ((PlayerController)Hunter.m_Controller!).m_LockOn;
        // Lets the new monsters go through two frames before Tab looks for a target.
        Step(2);

        Tap(Key.Tab);
        Assert.True(cameras.m_LockTarget);
        // Which of the two is taken first is left open. The test only needs the next press to
        // choose the other one.
        var first = targets.m_TargetMonster!;
        Assert.Same(first.LockCameraTargets[0], lockOn.m_Target);
        // Gives the camera two seconds to swing round before its direction is compared with the
        // monster's, both flattened to the ground.
        Step(120);
        var view = Camera.Main!.Transform.Forward;
        var toTarget = first.Transform.Position - Hunter.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(view with { Y = 0f }), Vector3.Normalize(toTarget with { Y = 0f })) > 0.9f,
            "the camera does not face the locked monster");

        Tap(Key.X);
        Assert.NotSame(first, targets.m_TargetMonster);
        Assert.Contains(targets.m_TargetMonster, new IHuntedMonster[] { near, far });
        Tap(Key.V);
        Assert.Same(targets.m_TargetMonster!.LockCameraTargets[1], lockOn.m_Target);
        Tap(Key.V);
        Assert.Same(targets.m_TargetMonster.LockCameraTargets[0], lockOn.m_Target);

        // Sixty metres puts the target out of reach. The lock must end by itself, without a key,
        // and hand the view back to the free camera.
        targets.m_TargetMonster.Transform.Position += new Vector3(0f, 0f, 60f);
        Step(2);
        Assert.False(cameras.m_LockTarget);
        Assert.True(FreeCamera.Instance!.Enabled);
    }

    [Fact]
    public void InAMissionTabTakesTheMonsterInTheRoomOverANearerOneBeyondItsWall()
    {
        m_Run.SetOff();
        foreach (var monster in Hunt.Game.World.ActorController.Instance!.m_Monsters)
        {
            monster.GameObject.SetActive(false);
        }
        // Beside the start room's west wall (inner face 11.5 m west), 6 m along it from its doorway.
        Vector3 start = Hunter.Transform.Position;
        // From here the monster beyond the wall is 5 m away and the one in the room about 10.8 m
        // (9 across and 6 along), so choosing by distance alone would take the wrong one.
        Place(start + new Vector3(-9f, 0f, 6f), 90f);
        StandInMonster("BeyondTheWall", start + new Vector3(-14f, 0f, 6f));
        var inTheRoom = StandInMonster("InTheRoom", start + new Vector3(0f, 0f, 0f));
        Step(2);

        Tap(Key.Tab);

        Assert.True(CameraController.Instance!.m_LockTarget);
        Assert.Same(inTheRoom, ((PlayerController)Hunter.m_Controller!).m_LockOn.m_TargetMonster);
    }

    /// <summary>
    /// Without a stick she must end facing the mark, a facing of 1. With the camera locked on the
    /// mark, S points away from it, so the expected facing is -1.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(Key.S, -1f)]
    public void InAMissionABlowWhileLockedOnTurnsToTheMonsterOrToAHeldStick(Key? stick, float facing)
    {
        m_Run.SetOff();
        foreach (var monster in Hunt.Game.World.ActorController.Instance!.m_Monsters)
        {
            monster.GameObject.SetActive(false);
        }
        Place(Hunter.Transform.Position, 0f);
        // Standing off her right shoulder: the blow has a quarter turn to make.
        var target = StandInMonster("Mark", Hunter.Transform.Position + new Vector3(3f, 0f, 0f));
        Step(2);
        Tap(Key.Tab);
        Assert.Same(target, ((PlayerController)Hunter.m_Controller!).m_LockOn.m_TargetMonster);
        // Time for the locked camera to come round to the mark, since a held S is read relative to
        // the view.
        Step(90);
        // Close to 0 while she stands side-on to the mark. The range check on it below shows that
        // the lock alone did not turn her, so the later turn belongs to the blow.
        float before = Vector3.Dot(Hunter.Transform.Forward, Vector3.UnitX);

        if (stick is { } key)
        {
            m_Keys.State.SetKey(key, true);
        }
        Tap(Key.J);
        // With the two frames inside Tap this is half a second after the press, while the blow
        // must still be playing.
        Step(28);
        m_Keys.State.SetKey(Key.S, false);

        Assert.InRange(before, -0.3f, 0.3f);
        Assert.Equal((int)CharacterState.Attack, Hunter.m_CharacterAnimator!.m_CurrentState);
        Vector3 toMark = Vector3.Normalize((target.Transform.Position - Hunter.Transform.Position) with { Y = 0f });
        // Multiplying by the expected facing lets one limit serve both cases. Above 0.97 is within
        // about 14 degrees.
        Assert.True(Vector3.Dot(Hunter.Transform.Forward, toMark) * facing > 0.97f,
            $"facing {Hunter.Transform.Forward} against the mark's way {toMark}");
    }

    /// <summary>A stand-in monster: a root volume on the monster layer with two lock points, low and high.</summary>
    private static Hunt.Game.World.Monsters.Monster StandInMonster(string name, Vector3 position)
    {
        var body = new GameObject(name) { Layer = GameLayers.MonsterRoot };
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = 0.8f;
        var monster = body.AddComponent<Hunt.Game.World.Monsters.Monster>();
        // The order matters: index 0 is the low point and index 1 the high one, as the lock-on
        // test expects. Being children, the points move along when a test moves the monster.
        foreach (float height in new[] { 1f, 2.5f })
        {
            var point = new GameObject(name + "_Lock").Transform;
            point.SetParent(body.Transform, false);
            point.LocalPosition = new Vector3(0f, height, 0f);
            monster.m_LockCameraTargets.Add(point);
        }
        return monster;
    }

    /// <summary>
    /// Down for one frame and up for the next, so that a following Tap is seen as a new press. Each
    /// call advances the world by two frames.
    /// </summary>
    private void Tap(Key key)
    {
        m_Keys.State.SetKey(key, true);
        Step(1);
        m_Keys.State.SetKey(key, false);
        Step(1);
    }

    /// <summary>
    /// Turns the camera to the same yaw as the hunter, so that W runs her straight ahead, and
    /// clears her velocity so that earlier motion does not carry over. The 20 frames let her settle
    /// and also play any key still held, so call it before pressing keys.
    /// </summary>
    private void Place(Vector3 position, float yaw)
    {
        Hunter.Transform.Position = position;
        Hunter.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Hunter.m_Rigidbody!.Velocity = Vector3.Zero;
        FreeCamera.Instance!.m_FreeLook!.XAxis.Value = yaw;
        Step(20);
    }

    /// <summary>
    /// Length over the ground only, so a climb or fall does not count as travel: (3, 5, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private void Step(int frames) => m_Run.Step(frames);
}
