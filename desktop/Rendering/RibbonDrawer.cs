using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Color = LastPercent.Engine.Color;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Draws line renderers and trails as ribbons that turn to face the camera, through raylib's batch with a colour
/// per point. A trail fades along its length: width and colour run from the start values at its head to the end
/// values at its oldest point.
/// </summary>
public sealed class RibbonDrawer
{
    private Vector3[] _points = new Vector3[64];
    private float[] _widths = new float[64];
    private Raylib_cs.Color[] _colors = new Raylib_cs.Color[64];
    private int _count;

    /// <summary>Ribbon segments drawn in the last frame.</summary>
    public int Segments { get; private set; }

    public void Draw(RenderList<LineRenderer> lines, RenderList<TrailRenderer> trails, in FrameView view)
    {
        Segments = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < lines.Count; i++)
        {
            AddLine(lines[i]);
            Emit(view.GlPosition);
        }

        // Trails fade, so they neither write depth nor hide one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < trails.Count; i++)
        {
            AddTrail(trails[i]);
            Emit(view.GlPosition);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Color Tint(Renderer renderer) => renderer.Material?.Color ?? Color.White;

    private void AddLine(LineRenderer line)
    {
        _count = 0;
        var count = line.PositionCount;
        if (count < 2)
        {
            return;
        }

        var tint = Tint(line);
        var total = line.Loop ? count + 1 : count;
        for (var i = 0; i < total; i++)
        {
            var t = (float)i / (total - 1);
            Add(line.GetWorldPosition(i % count), line.GetWidth(t), line.GetColor(t) * tint);
        }
    }

    private void AddTrail(TrailRenderer trail)
    {
        _count = 0;
        var points = trail.PointCount;
        var withHead = trail.Emitting && (points == 0 || Vector3.DistanceSquared(trail.GetPoint(points - 1).Position, trail.HeadPosition) > 1e-8f);
        var total = points + (withHead ? 1 : 0);
        if (total < 2)
        {
            return;
        }

        var tint = Tint(trail);
        var byLife = float.IsFinite(trail.Lifetime) && trail.Lifetime > 0f;
        for (var i = 0; i < total; i++)
        {
            // t runs from 0 at the head to 1 at the oldest point.
            var isHead = i == points;
            var t = byLife ? (isHead ? 0f : trail.GetPointLife(i)) : 1f - ((float)i / (total - 1));
            var position = isHead ? trail.HeadPosition : trail.GetPoint(i).Position;
            Add(position, Mathf.Lerp(trail.StartWidth, trail.EndWidth, t), Color.Lerp(trail.StartColor, trail.EndColor, t) * tint);
        }
    }

    private void Add(Vector3 worldPoint, float width, Color color)
    {
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _widths, _count * 2);
            Array.Resize(ref _colors, _count * 2);
        }

        _points[_count] = SpaceConversion.ToGl(worldPoint);
        _widths[_count] = width;
        _colors[_count] = ColorConversion.ToRaylib(color);
        _count++;
    }

    /// <summary>Emits the collected points as quads whose sides are perpendicular to both the line and the eye.</summary>
    private void Emit(Vector3 eye)
    {
        if (_count < 2)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(6 * (_count - 1));
        Rlgl.Begin(DrawMode.Triangles);
        var previousLeft = Vector3.Zero;
        var previousRight = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            var point = _points[i];
            var tangent = _points[Math.Min(i + 1, _count - 1)] - _points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(tangent, eye - point);
            var length = side.Length();
            side = length > 1e-6f ? side * (0.5f * _widths[i] / length) : Vector3.Zero;
            var left = point - side;
            var right = point + side;
            if (i > 0)
            {
                var a = _colors[i - 1];
                var b = _colors[i];
                Vertex(previousLeft, a);
                Vertex(previousRight, a);
                Vertex(right, b);
                Vertex(previousLeft, a);
                Vertex(right, b);
                Vertex(left, b);
                Segments++;
            }

            previousLeft = left;
            previousRight = right;
        }

        Rlgl.End();
        _count = 0;
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
