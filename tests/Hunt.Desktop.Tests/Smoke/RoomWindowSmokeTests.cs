/*
 * Drives one long test in this process: it boots the city in a CityWindow, then alternates between
 * asking the game for something and stepping the engine until the answer shows. Until does that
 * waiting and also polls the second player's peer, since game and peer must both advance for a
 * message to cross. Shoot saves a settled frame and adds label faults to m_problems, which is
 * asserted only after the last shot. The network apps and room options are static, so ShutTheRoom
 * runs both before the test and in Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Hunt.Content.Scenes;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Boots the built game in a window into the city, creates a room at the room point and shows, as
/// a player sees them, the room menu, the room list finding the room on 127.255.255.255, the team
/// panel with a second player, and that player's hunter mirrored beside her: a bare peer logs in
/// to the game's own host and sends its hunter's animation and state. Every label must have ink and the mirrored
/// hunter must change the picture where it stands. HUNT_KEEP_SHOTS keeps the screenshots.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class RoomWindowSmokeTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-room-smoke").FullName;
    private readonly RoomOptions m_options = RoomOptions.Current;
    /// <summary>
    /// Filled by each Shoot and read once at the end, so a single run reports the bad labels of all
    /// the screenshots.
    /// </summary>
    private readonly List<string> m_problems = [];

    public RoomWindowSmokeTests(VirtualDisplay display) => Assert.NotEmpty(display.Name);

    public void Dispose()
    {
        // The room, its host and the lobby are the process's own: later tests in this process boot solo.
        GameController.Instance?.SetCurrentNetMissionSubData(null);
        // Runs before the options are put back, so the room is closed while the options it was
        // made with still hold.
        ShutTheRoom();
        RoomOptions.Current = m_options;
        Log.CloseFile();
        SmokeShots.KeepAndDelete(m_folder);
    }

    [Fact]
    public void The_room_menu_the_room_list_the_team_panel_and_a_mirrored_hunter_show()
    {
        // A host or client left by an earlier test in this process would otherwise still be there
        // when the city boots.
        ShutTheRoom();
        // Set before the window boots the game. The free port avoids a clash with another process,
        // and the loopback broadcast address keeps discovery on this machine.
        RoomOptions.Current = new RoomOptions { RoomPort = FreeUdpPort(), DiscoveryAddress = "127.255.255.255", PlayerName = "Ana" };
        using var window = new CityWindow(m_folder, "Room smoke");
        var (platform, engine) = (window.Platform, window.Engine);

        var point = OpenMenu(engine);
        Shoot(platform, engine, "room-menu", point.m_NetReqWindow!);
        point.CreateRoom();
        // Creating the room replaces the scene, which destroys this point. The old reference is
        // useless from here on, so the menu is opened again on the new city's point.
        Until(engine, () => !point.IsAlive());
        window.WaitFor(SceneIds.City);

        point = OpenMenu(engine);
        point.m_NetReqWindow!.SetActive(false);
        var list = (LocalRoomWindow)CityWindows.OpenSubWindow(NetReqItem.LocalRoomTemplate, point.m_NetReqWindow)!;
        // Waits for exactly one entry: none yet, or more than one, keeps it stepping until the
        // time limit fails the test.
        Until(engine, () => list.m_Buttons.Count == 1);
        Shoot(platform, engine, "room-list", list.GameObject);
        list.BackToParent();
        point.CloseMenu();
        engine.Step();

        using var member = new RawPeer(true, NetServerService.Instance!.Port);
        // The peer hands its own condition to Until, which steps the host and polls the peer in
        // turn. Without both, the login could not complete.
        int eid = member.logIn(2, "Bo", done => Until(engine, done, member));
        sbyte city = LoadingService.Instance!.m_SceneId;
        // Puts the peer's player into the scene the hunter is in; the next wait needs the entity
        // to be in the world with a character built for it.
        member.send(HostFrames.frame("Server_EntityChangeScene", b =>
        {
            b.writeInt32(eid);
            b.writeInt8(city);
        }));
        var entity = Until(engine, () => OrvNetApp.app!.findEntity(eid) as CharacterEntity is { inWorld: true, m_Character: { } } e ? e : null, member);
        var hunter = Hunt.Game.World.ActorController.Instance!.m_Player!;
        var camera = Camera.Main!;
        // Offset along the camera's right, so the second hunter stands beside the first on screen
        // and not in front of or behind her.
        var beside = hunter.Transform.Position + camera.Transform.Right * 2.5f;
        // Taken before the peer sends its position, as the picture the mirrored hunter is compared
        // against.
        var before = Screenshot(platform, engine, "city-alone");
        // The other player stands as the hunter here does.
        int standing = hunter.m_CharacterAnimator!.m_Animator!.GetCurrentStateInfo(0).FullPathHash;
        member.send(HostFrames.frame("Server_UpdateAnimationFromClient", b =>
        {
            b.writeInt8(city);
            b.writeInt32(eid);
            b.writeInt8(0);
            b.writeInt32(standing);
            b.writeFloat(0f);
            b.writeFloat(0.1f);
        }));
        member.send(HostFrames.frame("Server_UpdateStateFromClient", b =>
        {
            b.writeInt8(city);
            b.writeInt32(eid);
            b.writeFloat(1f);
            b.writeVector3(beside);
            b.writeVector3(hunter.Transform.Forward);
            b.writeFloat(0f);
        }));
        Until(engine, () => Vector3.Distance(entity.m_Character!.Transform.Position, beside) < 0.05f, member);
        var mirrored = entity.m_Character!.m_CharacterAnimator!.m_Animator!;
        // Waits for the standing state with no blend running, so the picture is not taken in the
        // middle of a change of pose.
        Until(engine, () => mirrored.GetCurrentStateInfo(0).FullPathHash == standing && !mirrored.IsInTransition(0), member);
        var after = Screenshot(platform, engine, "mirrored-hunter");
        var at = camera.WorldToScreenPoint(beside + Vectors.Up);
        // Screen points count y from the bottom and image rows from the top, hence the flip: in an
        // image 720 high, y 300 becomes row 420. The square holds at most 120 x 120 = 14400
        // pixels, so 400 is just under 3 percent of it.
        int changed = Changed(before, after, (int)at.X, after.Height - (int)at.Y, 40);
        Assert.True(changed > 400, $"the mirrored hunter changed only {changed} pixels where it stands");

        var game = GameController.Instance!;
        int own = NetClientService.Session.PlayerEId;
        var mission = Hunt.Game.Data.DataService.Instance!.m_MissionData[1001];
        // A clone, so the mission in the shared table stays as loaded.
        game.m_CurrentMissionData = mission.Clone();
        // The two arrays run in parallel: index 0 is this player, not ready, and index 1 the
        // peer's player, ready.
        game.SetCurrentNetMissionSubData(new MissionNetSubData { UUID = 3, MissionId = 1001, MainPlayerEId = own, AllPlayerEId = [own, eid], AllPlayerReadyInfo = [0, 1] });
        Shoot(platform, engine, "team-panel", TeamContent.Instance!.GameObject);
        game.SetCurrentNetMissionSubData(null);
        BootedGame.Destroy();

        Assert.True(m_problems.Count == 0, string.Join("\n", m_problems));
    }

    /// <summary>
    /// Each call is null-conditional, so this also works when nothing was started or when it has
    /// already run.
    /// </summary>
    private static void ShutTheRoom()
    {
        OrvNetApp.app?.destroy();
        Hunt.Game.Net.Rooms.Host.ServerApp.m_App?.Destroy();
        RoomNetApp.app?.destroy();
        RoomNetApp.clear();
        NetClientService.Instance = null;
    }

    /// <summary>
    /// Needs the city scene loaded. The window appears some frames after Submit, so callers get the
    /// point back only once m_NetReqWindow is set and active.
    /// </summary>
    private static NetReqItem OpenMenu(Hunt.Engine.Engine engine)
    {
        var point = GameObject.Find("NetTerminal")!.Transform.Find("Point")!.GetComponent<NetReqItem>()!;
        point.Submit();
        Until(engine, () => point.m_NetReqWindow is { ActiveSelf: true });
        return point;
    }

    /// <summary>Pixels within a 120-pixel square round (x, y) whose colour moved by more than <paramref name="threshold"/>.</summary>
    private static int Changed(PngImage before, PngImage after, int x, int y, int threshold)
    {
        // The square is clipped to the image, so a point far outside gives 0. Channel differences
        // are summed: a grey going from 100 to 115 moves by 45 and counts at a threshold of 40.
        int changed = 0;
        for (var py = Math.Max(0, y - 60); py < Math.Min(after.Height, y + 60); py++)
        {
            for (var px = Math.Max(0, x - 60); px < Math.Min(after.Width, x + 60); px++)
            {
                var (r0, g0, b0) = before[px, py];
                var (r1, g1, b1) = after[px, py];
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > threshold)
                {
                    changed++;
                }
            }
        }
        return changed;
    }

    private PngImage Screenshot(RaylibPlatform platform, Hunt.Engine.Engine engine, string name)
    {
        var path = Path.Combine(m_folder, name + ".png");
        platform.RequestScreenshot(path);
        // The request is only carried out by the next frame, so the file can be loaded after this
        // step and not before.
        engine.Step();
        return PngImage.Load(path);
    }

    private void Shoot(RaylibPlatform platform, Hunt.Engine.Engine engine, string name, GameObject shown)
    {
        // Steps at least 3 frames, then goes on until the loading overlay has nothing pending and
        // no mask, and each label with text has faded in. A missing overlay counts as finished.
        // After 600 frames the picture is taken anyway, leaving the label check to judge it.
        for (var frame = 0; frame < 600 && !(frame >= 3 && LoadingUI.Instance is not { PendingCount: > 0 } and not { MaskAlpha: > 0f }
            && shown.GetComponentsInChildren<Label>().All(l => l.Text.Length == 0 || l.FadeAlpha >= 0.99f)); frame++)
        {
            engine.Step();
        }
        LabelInk.Check(Screenshot(platform, engine, name), shown, name, 14f, m_problems);
    }

    /// <summary>
    /// Turns false into null, because the generic overload stops at any non-null value and would
    /// take a plain false as found.
    /// </summary>
    private static void Until(Hunt.Engine.Engine engine, Func<bool> done, RawPeer? peer = null) => Until(engine, () => done() ? true : (bool?)null, peer);

    /// <summary>Steps the game (its host and client run in its physics steps) and reads the peer in real time, so KCP's clock moves.</summary>
    private static T Until<T>(Hunt.Engine.Engine engine, Func<T?> found, RawPeer? peer = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            // Tested before stepping, so a condition that already holds costs no frame.
            if (found() is { } value)
            {
                return value;
            }
            Assert.False(clock.Elapsed > TimeSpan.FromSeconds(60), "timed out");
            engine.Step();
            peer?.poll();
            Thread.Sleep(1);
        }
    }

    private static int FreeUdpPort()
    {
        // Binding to port 0 lets the system pick an unused port. The probe closes on return, which
        // frees the number for the host to bind.
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
