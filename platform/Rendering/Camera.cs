using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +Z (<see cref="Transform.Forward"/>), +X right, +Y up, in the
/// left-handed world of the game's data. The screen is the runtime's <see cref="ScreenState"/>: pixels, origin
/// bottom-left, y up.
/// </summary>
/// <remarks>
/// The math, with f = 1 / tan(FieldOfView / 2), a = width / height, n and F the clip planes, and c the point in
/// camera space (c = conjugate(rotation) applied to world - position, so c.Z is the depth along the forward axis):
/// <code>
/// clip = (c.X * f / a,  c.Y * f,  c.Z * (F + n) / (F - n) - 2 F n / (F - n),  c.Z)
/// ndc  = clip.XYZ / clip.W            (x, y in [-1, 1] right and up; z in [-1, 1] from near to far)
/// screen = ((ndc.X + 1) / 2 * width, (ndc.Y + 1) / 2 * height, c.Z)
/// </code>
/// <see cref="GetViewProjection"/> is that mapping as one row-vector matrix (clip = [x y z 1] * M). It equals the
/// right-handed OpenGL camera (gluPerspective with the same vertical field of view and planes, looking down -Z)
/// applied after negating z: a renderer that draws positions with z negated uses
/// <c>Matrix4x4.CreateScale(1, 1, -1) * GetViewProjection(aspect)</c> for those positions and draws exactly what
/// this class computes (the mirror moves the scene and the camera together, so the picture is the same).
/// For the same reason a front face, wound clockwise in this left-handed space, is still clockwise on the screen:
/// an OpenGL renderer treats clockwise as front (glFrontFace(GL_CW), or cull the faces OpenGL calls front), or
/// reverses each triangle's index order when it uploads a mesh.
/// </remarks>
public sealed partial class Camera : Component
{
    [SerializeField]
    private float _fieldOfView = 60f;
    [SerializeField]
    private float _nearClipPlane = 0.3f;
    [SerializeField]
    private float _farClipPlane = 1000f;

    /// <summary>The vertical field of view in degrees, in (0, 180).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!float.IsFinite(value) || value <= 0f || value >= 180f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view must be between 0 and 180 degrees.");
            }

            _fieldOfView = value;
        }
    }

    /// <summary>Distance of the near plane along the forward axis; rays from the screen start on it.</summary>
    public float NearClipPlane
    {
        get => _nearClipPlane;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The near clip plane must be a positive distance.");
            }

            _nearClipPlane = value;
        }
    }

    /// <summary>Distance of the far plane; it must lie beyond the near plane when the camera is used.</summary>
    public float FarClipPlane
    {
        get => _farClipPlane;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The far clip plane must be a positive distance.");
            }

            _farClipPlane = value;
        }
    }

    public Color ClearColor { get; set; } = new(0.192f, 0.302f, 0.475f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Draw order: cameras with a higher depth draw later, on top.</summary>
    public float Depth { get; set; }

    /// <summary>Marks the camera <see cref="Runtime.MainCamera"/> returns when several are enabled.</summary>
    public bool IsMain { get; set; }

    public int PixelWidth => Runtime.Screen.Width;

    public int PixelHeight => Runtime.Screen.Height;

    public float Aspect => Runtime.Screen.Aspect;

    /// <summary>World to camera space (row vectors): translation by -position, then the inverse rotation. Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to clip space for the given width / height; see the class remarks for the formula.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (!float.IsFinite(aspect) || aspect <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "The aspect ratio must be positive.");
        }

        var (near, far) = ClipPlanes();
        var f = 1f / MathF.Tan(_fieldOfView * Mathf.DEG2RAD * 0.5f);
        var m = default(Matrix4x4);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (far - near);
        m.M34 = 1f;
        m.M43 = -2f * far * near / (far - near);
        return m;
    }

    /// <summary>World (left-handed) to clip space: <see cref="ViewMatrix"/> then <see cref="ProjectionMatrix"/>.</summary>
    public Matrix4x4 GetViewProjection(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    /// <summary>
    /// A world point to screen pixels (origin bottom-left, y up); z is the depth along the camera's forward axis.
    /// A point behind the camera has a negative z (and its x and y are mirrored through the centre).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>A world point to the viewport: (0, 0) bottom-left, (1, 1) top-right; z is the depth along the forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = ToCameraSpace(world);
        var tanHalf = TanHalfFieldOfView();

        // A point in the camera's plane has no projection; a tiny depth keeps the result finite, as far off screen.
        var depth = MathF.Abs(c.Z) < 1e-7f ? (c.Z < 0f ? -1e-7f : 1e-7f) : c.Z;
        var ndcX = c.X / (depth * tanHalf * Aspect);
        var ndcY = c.Y / (depth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, c.Z);
    }

    /// <summary>The ray from the near plane through a screen pixel position.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = ScreenDirection(screen);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(direction * _nearClipPlane, rotation);
        return new Ray(origin, Vector3.Transform(direction, rotation));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>The world point under a screen pixel position at depth <c>z</c> along the camera's forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenWithDepth)
    {
        var c = ScreenDirection(new Vector2(screenWithDepth.X, screenWithDepth.Y)) * screenWithDepth.Z;
        return Transform.Position + Vector3.Transform(c, Transform.Rotation);
    }

    protected override void OnEnable() => Runtime.GetSystem<RenderRegistry>().Cameras.Add(this);

    protected override void OnDisable() => Runtime.FindSystem<RenderRegistry>()?.Cameras.Remove(this);

    private Vector3 ToCameraSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    /// <summary>The camera-space direction through a pixel, scaled so that its z is 1.</summary>
    private Vector3 ScreenDirection(Vector2 screen)
    {
        var tanHalf = TanHalfFieldOfView();
        var ndcX = (2f * screen.X / PixelWidth) - 1f;
        var ndcY = (2f * screen.Y / PixelHeight) - 1f;
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }

    private float TanHalfFieldOfView() => MathF.Tan(_fieldOfView * Mathf.DEG2RAD * 0.5f);

    private (float Near, float Far) ClipPlanes()
    {
        if (_farClipPlane <= _nearClipPlane)
        {
            throw new InvalidOperationException($"The far clip plane ({_farClipPlane}) of '{Name}' must lie beyond its near clip plane ({_nearClipPlane}).");
        }

        return (_nearClipPlane, _farClipPlane);
    }
}
