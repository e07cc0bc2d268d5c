/*
 * Checks the camera's conversions between world, screen and clip space, its choice of main camera
 * and its refusal of bad settings. MakeCamera sets the runtime's screen size and poses a camera in
 * it; the theories repeat their checks for each entry of Poses. World points are built from
 * camera-space points, projected, and then either converted back or compared with an independently
 * built matrix. Screen coordinates are pixels with y upwards, and their z is the distance along
 * the camera's forward axis.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no camera or screen size carries over from one case to the next.
    /// </summary>
    private readonly Runtime _runtime = new();

    /// <summary>
    /// Position, Euler angles in degrees, vertical field of view in degrees, then screen width and
    /// height. The poses mix portrait and landscape screens and include a rolled camera.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, int> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, 60f, 540, 960 },
        { new Vector3(0f, 8f, -12f), new Vector3(30f, 0f, 0f), 60f, 540, 960 },
        { new Vector3(3f, -2f, 5f), new Vector3(-15f, 135f, 10f), 45f, 1280, 720 },
        { new Vector3(-20f, 4f, 40f), new Vector3(80f, -60f, 0f), 90f, 1080, 1920 },
    };

    // Points given in camera space, so that each pose gets points in front of it.
    private static readonly Vector3[] _localPoints =
    [
        new(0f, 0f, 10f),
        new(2f, -1.5f, 7f),
        new(-4f, 3f, 25f),
        new(0.1f, 0.2f, 0.5f),
    ];

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [MemberData(nameof(Poses))]
    public void WorldToScreenThenScreenToRayPassesThroughThePoint(Vector3 position, Vector3 euler, float fieldOfView, int width, int height)
    {
        var camera = MakeCamera(position, euler, fieldOfView, width, height);
        foreach (var local in _localPoints)
        {
            var world = position + Vector3.Transform(local, Rotations.Euler(euler));

            var screen = camera.WorldToScreenPoint(world);
            // The depth is in world units, not a normalised depth value, so it equals the
            // camera-space z.
            Assert.Equal(local.Z, screen.Z, 3);

            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The distance along the ray at its closest approach to the point. It may be passed to
            // GetPoint as it stands because the ray direction has unit length.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(along > 0f);
            AssertClose(world, ray.GetPoint(along), 1e-3f);
            // The second way back: here the depth in screen.Z picks the point on the ray.
            AssertClose(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheScreenCentreLooksAlongForward(Vector3 position, Vector3 euler, float fieldOfView, int width, int height)
    {
        var camera = MakeCamera(position, euler, fieldOfView, width, height);
        var forward = camera.Transform.Forward;

        var ray = camera.ScreenPointToRay(new Vector2(width / 2f, height / 2f));

        AssertClose(forward, ray.Direction, 1e-5f);
        // Rays start on the near plane, not at the camera's position.
        AssertClose(position + (forward * camera.NearClipPlane), ray.Origin, 1e-4f);
        var ahead = camera.WorldToScreenPoint(position + (forward * 5f));
        AssertClose(new Vector3(width / 2f, height / 2f, 5f), ahead, 1e-2f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheViewProjectionMatrixAgreesWithThePointMathAndWithTheMirroredOpenGlCamera(Vector3 position, Vector3 euler, float fieldOfView, int width, int height)
    {
        var camera = MakeCamera(position, euler, fieldOfView, width, height);
        var aspect = (float)width / height;
        var viewProjection = camera.GetViewProjection(aspect);

        // What the desktop renderer does: negate z of positions and directions, then a right-handed camera.
        var mirror = new Vector3(1f, 1f, -1f);
        // Mirroring z turns the left-handed world into a right-handed one. The target is mirrored
        // as a point, after the forward vector has been added to the position.
        var glView = Matrix4x4.CreateLookAt(position * mirror, (position + camera.Transform.Forward) * mirror, camera.Transform.Up * mirror);
        // This matrix maps depth to 0..1 while the camera's own maps it to -1..1, so the
        // comparison below uses x and y and leaves z out.
        var glProjection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Mathf.DEG2RAD, aspect, camera.NearClipPlane, camera.FarClipPlane);
        // Vectors are rows here, so the left matrix acts first: it undoes the mirroring, and the
        // camera's matrix then projects as usual.
        var fromGlSpace = Matrix4x4.CreateScale(mirror) * viewProjection;

        foreach (var local in _localPoints)
        {
            var world = position + Vector3.Transform(local, Rotations.Euler(euler));
            var screen = camera.WorldToScreenPoint(world);

            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            // In a perspective projection w carries the depth in front of the camera, the same
            // value that WorldToScreenPoint returns as z.
            Assert.Equal(screen.Z, clip.W, 3);
            AssertClose(new Vector2(screen.X, screen.Y), ToPixels(clip, width, height), 0.05f);

            var glClip = Vector4.Transform(new Vector4(world * mirror, 1f), glView * glProjection);
            AssertClose(new Vector2(screen.X, screen.Y), ToPixels(glClip, width, height), 0.05f);
            // Exact equality is possible because flipping the sign of z twice loses no precision.
            Assert.Equal(clip, Vector4.Transform(new Vector4(world * mirror, 1f), fromGlSpace));
        }
    }

    [Fact]
    public void TheFieldOfViewIsVerticalAndTheDepthRangeRunsFromNearToFar()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 540, 960);
        var tan30 = MathF.Tan(30f * Mathf.DEG2RAD);

        // The top right corner at depth 10: half the height is tan(30°) * 10, and half the width
        // is that times the aspect 540 / 960. Were the angle horizontal, the point would miss the
        // corner.
        AssertClose(new Vector3(540f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(tan30 * 10f * 540f / 960f, tan30 * 10f, 10f)), 1e-2f);
        AssertClose(new Vector3(0f, 0f, 4f), camera.WorldToScreenPoint(new Vector3(-tan30 * 4f * 540f / 960f, -tan30 * 4f, 4f)), 1e-2f);

        var projection = camera.ProjectionMatrix(camera.Aspect);
        var near = Vector4.Transform(new Vector4(0f, 0f, camera.NearClipPlane, 1f), projection);
        var far = Vector4.Transform(new Vector4(0f, 0f, camera.FarClipPlane, 1f), projection);
        // After the division by w, depth runs from -1 at the near plane to 1 at the far plane, as
        // OpenGL expects.
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void FrontFacesAppearClockwiseOnTheScreen(Vector3 position, Vector3 euler, float fieldOfView, int width, int height)
    {
        var camera = MakeCamera(position, euler, fieldOfView, width, height);
        var quad = Mesh.Primitive(PrimitiveType.Quad);

        // A quad facing the camera from 3 units ahead: its front (-Z) looks back along the camera's forward axis.
        var rotation = camera.Transform.Rotation;
        var centre = position + (camera.Transform.Forward * 3f);
        var triangles = quad.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = Screen(triangles[i]);
            var b = Screen(triangles[i + 1]);
            var c = Screen(triangles[i + 2]);
            // Twice the triangle's signed area. For (0,0), (0,1), (1,1), which run clockwise with
            // y upwards, it is 0 * 1 - 1 * 1 = -1.
            var signedArea = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            Assert.True(signedArea < 0f, "clockwise on a y-up screen");
        }

        // The quad takes over the camera's rotation, so its front stays turned to the camera in
        // every pose.
        Vector3 Screen(int index) => camera.WorldToScreenPoint(centre + Vector3.Transform(quad.Vertices[index], rotation));
    }

    [Fact]
    public void MainIsTheMarkedEnabledCameraElseTheFirstEnabledOne()
    {
        Assert.Null(_runtime.MainCamera);

        var first = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 540, 960);
        var second = _runtime.CreatePersistentObject("Second").AddComponent<Camera>();
        // No camera is marked yet, so the first enabled one serves as the fallback.
        Assert.Same(first, _runtime.MainCamera);

        second.IsMain = true;
        Assert.Same(second, _runtime.MainCamera);

        // The mark stays set, but a camera on an inactive object is passed over.
        second.GameObject.SetActive(false);
        Assert.Same(first, _runtime.MainCamera);

        first.Enabled = false;
        Assert.Null(_runtime.MainCamera);
    }

    [Fact]
    public void BadSettingsAreRefused()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 540, 960);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = 180f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.NearClipPlane = 0f);

        // The setter accepts this value; the pair of planes is refused when the projection matrix
        // is built from it.
        camera.FarClipPlane = 0.1f;
        Assert.Throws<InvalidOperationException>(() => camera.ProjectionMatrix(1f));
    }

    /// <summary>
    /// Divides by w to get -1..1 and scales that to pixels. A centre value of 0 on a 540 pixel
    /// width gives 270; y is not flipped.
    /// </summary>
    private static Vector2 ToPixels(Vector4 clip, int width, int height) =>
        new(((clip.X / clip.W) + 1f) * 0.5f * width, ((clip.Y / clip.W) + 1f) * 0.5f * height);

    /// <summary>
    /// The tolerance is relative once the expected vector is longer than 1: with 1e-3, a point 40
    /// units from the origin may be off by 0.04.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");

    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");

    /// <summary>
    /// The screen size belongs to the runtime, not to the camera, so a second call also changes it
    /// for cameras made earlier in the same test.
    /// </summary>
    private Camera MakeCamera(Vector3 position, Vector3 euler, float fieldOfView, int width, int height)
    {
        _runtime.Screen.SetSize(width, height);
        var camera = _runtime.CreatePersistentObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, Rotations.Euler(euler));
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
