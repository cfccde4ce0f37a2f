/*
 * Compares the view and projection matrices built for drawing with the engine camera's own idea of
 * where points fall. One test projects points through CameraMatrices.ToScreen and through
 * WorldToScreenPoint for several poses; the other checks the depth at the clip planes. The engine
 * field is created for each test instance, ahead of the camera objects that the tests add, and
 * disposed afterwards.
 */
using System.Numerics;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

public sealed class CameraMatricesTests : IDisposable
{
    private readonly Engine m_engine = new(new HeadlessPlatform());

    public void Dispose() => m_engine.Dispose();

    public static TheoryData<Vector3, Vector3, bool> Poses => new()
    {
        // camera position, Euler angles, orthographic
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), false },
        { new Vector3(0, 4, -8), new Vector3(25, 0, 0), false },
        { new Vector3(3, 1, 2), new Vector3(-10, 120, 0), false },
        { new Vector3(-5, 2, 7), new Vector3(30, -75, 15), false },
        { new Vector3(1, 10, 0), new Vector3(90, 0, 0), true },
        { new Vector3(2, 1, -3), new Vector3(5, 40, 0), true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Draws_points_where_the_camera_says_they_are(Vector3 position, Vector3 euler, bool orthographic)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = Rotations.Euler(euler);
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50;
        int width = camera.PixelWidth, height = camera.PixelHeight;
        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Projection(camera, camera.Aspect);

        foreach (var local in new[] { new Vector3(0, 0, 5), new Vector3(1, 0.5f, 4), new Vector3(-2, -1, 10), new Vector3(0.3f, 2, 3) })
        {
            // The points are given in camera space with Z from 3 to 10, so they lie ahead of the
            // camera in whatever direction the pose turns it.
            var world = camera.Transform.TransformPoint(local);
            var expected = camera.WorldToScreenPoint(world);

            var drawn = CameraMatrices.ToScreen(world, view, projection, width, height);

            // The engine counts screen rows from the bottom, the window from the top.
            Assert.Equal(expected.X, drawn.X, 0.05f);
            Assert.Equal(height - expected.Y, drawn.Y, 0.05f);
            Assert.Equal(expected.Z, drawn.Z, 0.001f);
        }
    }

    [Theory]
    [InlineData(0.3f, 1000f)]
    [InlineData(0.01f, 50f)]
    public void Maps_the_near_and_far_planes_to_the_depth_range(float near, float far)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Near = near;
        camera.Far = far;
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first.
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera, camera.Aspect);

        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), viewProjection);
            // Dividing by W turns clip space into the -1 to 1 depth range that OpenGL uses.
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Depth(near), 0.001f);
        Assert.Equal(1f, Depth(far), 0.001f);
        // Perspective depth is not linear in distance, so the halfway point is checked for lying
        // inside the range and not for being 0.
        Assert.InRange(Depth((near + far) / 2), -1f, 1f);
    }
}
