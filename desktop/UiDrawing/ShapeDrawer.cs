using System.Numerics;
using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// Draws the UI's primitives in the local space of one element (x right, y down from its top-left corner):
/// rectangles, rounded rectangles, pictures and fans. A turned element is drawn through a rotated frame. Rounded
/// corners come from quarters of an anti-aliased white disc, so their edges stay smooth without multisampling.
/// During the pass raylib's plain shapes also take their white from the disc's middle, so rectangles and rounded
/// rectangles share one texture and one draw call instead of switching textures at every rounded panel.
/// </summary>
public sealed class ShapeDrawer
{
    // The disc's middle is white well inside its edge; plain shapes sample this fraction of it.
    private const float WHITE_MIDDLE = 0.25f;

    private Texture2D _disc;
    private bool _hasDisc;
    private bool _rotated;
    private bool _inPass;
    private Texture2D _savedShapes;
    private Rectangle _savedShapesSource;

    /// <summary>Where the local origin lies in the window when the element is not turned.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>True between <see cref="Begin"/> and <see cref="End"/> of a turned element.</summary>
    public bool IsRotated => _rotated;

    /// <summary>The white disc (texture filled to its edges) that round corners and plain radial fills use.</summary>
    public void SetDisc(Texture2D disc)
    {
        _disc = disc;
        _hasDisc = disc.Id != 0;
    }

    /// <summary>Starts the UI pass: plain shapes draw from the disc's white middle until <see cref="EndPass"/>.</summary>
    public void BeginPass()
    {
        if (!_hasDisc || _inPass)
        {
            return;
        }

        _savedShapes = Raylib.GetShapesTexture();
        _savedShapesSource = Raylib.GetShapesTextureRectangle();
        var size = _disc.Width * WHITE_MIDDLE;
        Raylib.SetShapesTexture(_disc, new Rectangle((_disc.Width - size) * 0.5f, (_disc.Height - size) * 0.5f, size, size));
        _inPass = true;
    }

    /// <summary>Gives raylib's plain shapes their own texture back.</summary>
    public void EndPass()
    {
        if (_inPass)
        {
            Raylib.SetShapesTexture(_savedShapes, _savedShapesSource);
            _inPass = false;
        }
    }

    public void Begin(in UiQuad quad)
    {
        _rotated = quad.IsRotated;
        if (_rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(quad.TopLeft.X, quad.TopLeft.Y, 0f);
            Rlgl.Rotatef(quad.RotationDegrees, 0f, 0f, 1f);
            Offset = Vector2.Zero;
        }
        else
        {
            Offset = quad.TopLeft;
        }
    }

    public void End()
    {
        if (_rotated)
        {
            Rlgl.PopMatrix();
            _rotated = false;
        }
    }

    /// <summary>A local rectangle in window pixels (only meaningful when the element is not turned).</summary>
    public UiRect ToWindow(UiRect local) => local.Offset(Offset);

    public void Rect(UiRect local, Raylib_cs.Color color)
    {
        if (!local.IsEmpty)
        {
            Raylib.DrawRectangleRec(ToRaylib(ToWindow(local)), color);
        }
    }

    public void RoundedRect(UiRect local, float radius, Raylib_cs.Color color)
    {
        radius = MathF.Min(radius, MathF.Min(local.Width, local.Height) * 0.5f);
        if (!_hasDisc || radius < 0.75f)
        {
            Rect(local, color);
            return;
        }

        // The disc as a nine-patch: its four quarters are the corners, its middle row and column the straight
        // edges and the fill. raylib draws the patch's borders at the picture's own size, so the frame is scaled
        // to make a quarter as large as the radius; one native call then draws all nine parts in one batch.
        var r = ToWindow(local);
        var half = _disc.Width / 2;
        var scale = radius / half;
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0f, 0f, _disc.Width, _disc.Height),
            Left = half,
            Top = half,
            Right = _disc.Width - half,
            Bottom = _disc.Height - half,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(_disc, patch, new Rectangle(r.X / scale, r.Y / scale, r.Width / scale, r.Height / scale), Vector2.Zero, 0f, color);
        Rlgl.PopMatrix();
    }

    /// <summary>Part <paramref name="uv"/> (fractions of the picture, y down) of a picture, stretched over <paramref name="local"/>.</summary>
    public void Picture(Texture2D texture, UiRect uv, UiRect local, Raylib_cs.Color color)
    {
        if (local.IsEmpty)
        {
            return;
        }

        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRaylib(ToWindow(local)), Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// A fan from the centre of <paramref name="local"/> through <paramref name="points"/> (fractions of it, which are
    /// also the texture coordinates); a white fan when <paramref name="texture"/> is null.
    /// </summary>
    public void Fan(Texture2D? texture, ReadOnlySpan<Vector2> points, UiRect local, Raylib_cs.Color color)
    {
        if (points.Length < 2 || local.IsEmpty)
        {
            return;
        }

        var r = ToWindow(local);
        var origin = new Vector2(r.X, r.Y);
        var size = new Vector2(r.Width, r.Height);
        // Each triangle goes as a quad with its last corner twice: a new draw mode would drop the texture, and
        // quads keep the batch shared with raylib's own rectangles and pictures.
        Rlgl.CheckRenderBatchLimit((points.Length - 1) * 4);
        Rlgl.SetTexture(texture is { } t ? t.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var center = RadialFan.Center;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];

            // raylib keeps triangles wound counter-clockwise on screen (negative area with y down).
            if (Cross(a - center, b - center) > 0f)
            {
                (a, b) = (b, a);
            }

            Vertex(center, origin, size);
            Vertex(a, origin, size);
            Vertex(b, origin, size);
            Vertex(b, origin, size);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static void Vertex(Vector2 fraction, Vector2 origin, Vector2 size)
    {
        Rlgl.TexCoord2f(fraction.X, fraction.Y);
        Rlgl.Vertex2f(origin.X + (fraction.X * size.X), origin.Y + (fraction.Y * size.Y));
    }

    private static Rectangle ToRaylib(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
