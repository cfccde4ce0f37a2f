/*
 * Instantiates the camera templates by name in a headless engine and checks what a scene relies
 * on: the main rig's links, the independence of copies, cut cameras taking and returning the view,
 * the overlay camera and the contrast under a roof. Copy builds from the template registry, so the
 * constructor registers the rigs first. The tests then step the engine by hand and read results
 * through shared access points such as Camera.Main, FreeCamera.Instance and
 * CameraController.Instance. Cut camera tests choose the smoothing before the change of camera,
 * because the choice decides whether the view jumps or blends.
 */
using System.Numerics;
using Hunt.Content.Cameras;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.Core;

namespace Hunt.Content.Tests.Cameras;

/// <summary>The camera rigs copy into a scene whole: the main camera with its brain and volume, the free look the switch drives, and cut cameras that outrank it.</summary>
public sealed class CameraRigTemplatesTests : IDisposable
{
    /// <summary>
    /// The initialiser runs before the constructor body, so the engine exists by the time it is
    /// made current.
    /// </summary>
    private readonly Hunt.Engine.Engine m_engine = new(new HeadlessPlatform(1.0 / 60.0));

    public CameraRigTemplatesTests()
    {
        Log.ConsoleEnabled = false;
        Hunt.Engine.Engine.Current = m_engine;
        CameraRigTemplates.Register();
    }

    public void Dispose() => m_engine.Dispose();

    /// <summary>
    /// With no parent the copy stands at the scene's root; the cut camera tests pass the player, so
    /// the camera is placed relative to it.
    /// </summary>
    private static GameObject Copy(string name, Transform? parent = null) => GameObject.Instantiate(TemplateRegistry.Build(name, name), parent);

    [Fact]
    public void TheMainRigIsTheMainCameraWithItsVolumeAndTheFreeLookItsSwitchDrives()
    {
        var rig = Copy("MixCamera");
        m_engine.Step();

        Camera main = Camera.Main!;
        Assert.Same(rig.Transform, main.Transform.Parent);
        Assert.NotNull(main.GameObject.GetComponentInChildren<PostProcessVolume>(true));
        Assert.Equal(CameraBlend.EaseInOut(0.5f), main.GetComponent<CameraBrain>()!.DefaultBlend);
        var controller = CameraController.Instance!;
        Assert.Same(rig, controller.GameObject);
        Assert.Same(FreeCamera.Instance, controller.m_FreeCamera);
        Assert.Same(LockTargetCamera.Instance, controller.m_LockTargetCamera);
        Assert.False(controller.m_LockTargetCamera!.Enabled);
        FreeLookCamera freeLook = FreeCamera.Instance!.m_FreeLook!;
        Assert.Same(rig.Transform, freeLook.Transform.Parent);
        Assert.Equal([new CameraOrbit(3.5f, 3f), new CameraOrbit(0f, 5f), new CameraOrbit(-1.8f, 2f)], freeLook.Orbits);
        Assert.Equal("", freeLook.XAxis.InputAxisName);
        Assert.Same(freeLook, main.GetComponent<CameraBrain>()!.ActiveCamera);
        // Held a radius from a wall, the near plane's corners (a 21:9 screen at most) stay in front of it.
        Assert.Equal(Hunt.Game.World.MapLayers.StaticWorld, freeLook.Collision!.Obstacles);
        float halfHeight = MathF.Tan(freeLook.FieldOfView / 2f * GameMath.Deg2Rad);
        // Distance from the camera to a corner of the near plane: the near distance times the root
        // of 1 + h² + (h · 21/9)², where h is the tangent of half the field of view. At 60
        // degrees, h² is 1/3 and the root about 1.77, so a near distance of 0.1 puts the corners
        // 0.177 away. That must not exceed the collision radius.
        float corner = main.Near * MathF.Sqrt(1f + halfHeight * halfHeight * (1f + 21f * 21f / 81f));
        Assert.InRange(corner, 0f, freeLook.Collision.Radius);
    }

    [Fact]
    public void TwoCopiesTurnApart()
    {
        var first = Copy("MixCamera").GetComponent<FreeCamera>()!.m_FreeLook!;
        var second = Copy("MixCamera").GetComponent<FreeCamera>()!.m_FreeLook!;

        // One write goes to each copy, and the other copy is then read: an axis or orbit array
        // shared between instances would show up as a changed value.
        first.XAxis.Value = 90f;
        second.Orbits[0] = new CameraOrbit(9f, 9f);

        Assert.NotEqual(90f, second.XAxis.Value);
        Assert.Equal(new CameraOrbit(3.5f, 3f), first.Orbits[0]);
    }

    [Theory]
    [InlineData("EndCamera")]
    [InlineData("CharacterDeathCamera")]
    public void ACutCameraUnderThePlayerTakesTheViewAtOnceAndGivesItBackSmoothly(string name)
    {
        Copy("MixCamera");
        var player = new GameObject("Player").Transform;
        player.Position = new Vector3(4f, 0f, 4f);
        m_engine.Step();
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        // Smoothing is off before the cut camera appears, so a single step must put the brain
        // exactly at its position.
        CameraController.Instance!.ChangeCutCameraSmooth(false);

        var cut = Copy(name, player);
        m_engine.Step();

        Assert.Same(cut.GetComponent<VirtualCamera>(), brain.ActiveCamera);
        Assert.Equal(cut.Transform.Position, brain.Transform.Position);
        // The aim is taken 0.8 above the player's origin, and a dot product over 0.95 allows about
        // 18 degrees of error.
        Vector3 toPlayer = Vector3.Normalize(player.Position + new Vector3(0f, 0.8f, 0f) - brain.Transform.Position);
        Assert.True(Vector3.Dot(brain.Transform.Forward, toPlayer) > 0.95f);

        // Smoothing is back on before the cut camera is destroyed. After two frames the blend is
        // still running, yet ActiveCamera already names the free look it is heading for.
        CameraController.Instance.ChangeCutCameraSmooth(true);
        GameObject.Destroy(cut);
        m_engine.Step(2);
        Assert.True(brain.IsBlending);
        Assert.Same(FreeCamera.Instance!.m_FreeLook, brain.ActiveCamera);
    }

    [Theory]
    [InlineData("EndCamera", 2f)]
    [InlineData("CharacterDeathCamera", -1.5f)]
    public void ACutCameraStaysOnThePlayersSideOfAWallBehindItsPlace(string name, float wallZ)
    {
        Copy("MixCamera");
        var player = new GameObject("Player").Transform;
        player.Position = new Vector3(4f, 0f, 4f);
        var wall = new GameObject("Wall");
        // The wall is one unit thick, so its centre is moved half a unit further out to put the
        // near face at wallZ: 2 gives a centre of 2.5, and -1.5 gives -2.
        wall.Transform.Position = player.Position + new Vector3(0f, 2f, wallZ + MathF.Sign(wallZ) * 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        CameraController.Instance!.ChangeCutCameraSmooth(false);

        var cut = Copy(name, player).GetComponent<VirtualCamera>()!;
        m_engine.Step();

        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        Assert.Same(cut, brain.ActiveCamera);
        Assert.Same(cut.Transform, cut.LookAt!.Parent);
        Vector3 aim = cut.TargetPoint!.Value;
        Assert.False(CameraCollision.SegmentBlocked(aim, brain.Transform.Position, Hunt.Game.World.MapLayers.StaticWorld));
        // The camera must stop more than 0.15 short of the wall's face: under 1.85 along Z for the
        // first case and under 1.35 for the second.
        Assert.True(MathF.Abs(brain.Transform.Position.Z - player.Position.Z) < MathF.Abs(wallZ) - 0.15f);
        // A much tighter limit than in the open, about 2.6 degrees: being pulled in must not turn
        // the view off its aim.
        Assert.True(Vector3.Dot(brain.Transform.Forward, Vector3.Normalize(aim - brain.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void TheOverlayCameraDrawsOnlyTheUILayerOverTheMainPicture()
    {
        var camera = Copy("UICamera").GetComponent<Camera>()!;

        Assert.False(camera.ClearScreen);
        // The mask is compared for equality, so a further layer in it fails the test just as a
        // missing UI layer would.
        Assert.Equal(LayerMask.Of(Layers.Index("UI")), camera.CullingMask);
        Assert.False(camera.CompareTag(Camera.MainCameraTag));
    }

    [Fact]
    public void ThePostControllerFindsTheRigsVolumeAndRaisesTheContrastUnderARoof()
    {
        Copy("MixCamera");
        var onGame = new GameObject("OnGame");
        onGame.AddComponent<Hunt.Game.World.ActorController>();
        var player = new GameObject("Player");
        // The player is handed over before the post controller is added, so it is in place from
        // that component's first frame.
        Hunt.Game.World.ActorController.Instance!.m_Player = player.AddComponent<Character>();
        var roof = new GameObject("Roof");
        // The slab is 0.5 thick, which puts its underside 3.75 above the player at the origin.
        roof.Transform.Position = new Vector3(0f, 4f, 0f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.5f, 10f);
        var post = onGame.AddComponent<PostController>();
        m_engine.Step(30);

        Assert.NotNull(post.m_PostVolume);
        // Compared to two decimals after 30 frames, so the contrast must have arrived at 15 within
        // half a second.
        Assert.Equal(15f, post.m_PostVolume!.ColorAdjustments.Contrast, 2);
    }
}
