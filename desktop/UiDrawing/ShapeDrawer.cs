using System.Numerics;
using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// Draws the UI's primitives in the local space of one element (x right, y down from its top-left corner):
/// rectangles, rounded rectangles, pictures and fans. A turned element is drawn through a rotated frame. Rounded
/// corners come from quarters of an anti-aliased white disc, so their edges stay smooth without multisampling.
/// </summary>
public sealed class ShapeDrawer
{
    private Texture2D _disc;
    private bool _hasDisc;
    private bool _rotated;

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

        var r = ToWindow(local);
        var half = _disc.Width * 0.5f;
        Corner(new Rectangle(0f, 0f, half, half), r.X, r.Y, radius, color);
        Corner(new Rectangle(half, 0f, half, half), r.Right - radius, r.Y, radius, color);
        Corner(new Rectangle(0f, half, half, half), r.X, r.Bottom - radius, radius, color);
        Corner(new Rectangle(half, half, half, half), r.Right - radius, r.Bottom - radius, radius, color);
        Fill(new Rectangle(r.X + radius, r.Y, r.Width - (2f * radius), r.Height), color);
        Fill(new Rectangle(r.X, r.Y + radius, radius, r.Height - (2f * radius)), color);
        Fill(new Rectangle(r.Right - radius, r.Y + radius, radius, r.Height - (2f * radius)), color);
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

    private static void Fill(Rectangle rect, Raylib_cs.Color color)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    private void Corner(Rectangle source, float x, float y, float radius, Raylib_cs.Color color) =>
        Raylib.DrawTexturePro(_disc, source, new Rectangle(x, y, radius, radius), Vector2.Zero, 0f, color);
}
