using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// The samples a <see cref="MeshPicture"/> draws into: a colour and a depth each, the nearest triangle winning.
/// <see cref="Resolve"/> averages them down to pixels. A fresh buffer for each picture would be megabytes of garbage
/// a picture, so inside a <see cref="PicturePainter"/> run each thread reuses the one of its <see cref="PictureScratch"/>.
/// </summary>
internal sealed class MeshSampleBuffer
{
    private int _width;
    private int _height;
    private float[] _depth = [];
    private Vector3[] _color = [];
    private float[] _coverage = [];
    private Color[] _resolved = [];
    private Vector3[] _screen = [];
    private Vector3[] _lit = [];
    private Vector3[] _facing = [];

    public MeshSampleBuffer(int width, int height) => Reset(width, height);

    /// <summary>
    /// The buffer of the calling thread's painting run (a fresh one outside a run), emptied and sized to
    /// <paramref name="width"/> by <paramref name="height"/>.
    /// </summary>
    public static MeshSampleBuffer ForThread(int width, int height)
    {
        if (PictureScratch.Current is not { } scratch)
        {
            return new MeshSampleBuffer(width, height);
        }

        scratch.Samples.Reset(width, height);
        return scratch.Samples;
    }

    /// <summary>Empties the buffer at a new size, growing its storage only when it is too small.</summary>
    public void Reset(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        _width = width;
        _height = height;
        var count = width * height;
        if (_depth.Length < count)
        {
            _depth = new float[count];
            _color = new Vector3[count];
        }

        // Colours are read only where a depth was written, so only the depths need clearing.
        Array.Fill(_depth, float.PositiveInfinity, 0, count);
    }

    /// <summary>
    /// Per-vertex working arrays of a part being drawn (its corners in sample space, their lit colours and their
    /// normals in view space), at least <paramref name="count"/> long; valid until the next call.
    /// </summary>
    public (Vector3[] Screen, Vector3[] Lit, Vector3[] Facing) VertexScratch(int count)
    {
        if (_screen.Length < count)
        {
            _screen = new Vector3[count];
            _lit = new Vector3[count];
            _facing = new Vector3[count];
        }

        return (_screen, _lit, _facing);
    }

    public void Draw(in MeshSampleTriangle t) => Draw(t, null, default, default, default);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(in MeshSampleTriangle t, PictureCanvas? texture, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var area = Edge(t.A, t.B, t.C);
        if (MathF.Abs(area) < 1e-8f)
        {
            return;
        }

        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(t.A.X, MathF.Min(t.B.X, t.C.X))));
        var x1 = Math.Min(_width - 1, (int)MathF.Ceiling(MathF.Max(t.A.X, MathF.Max(t.B.X, t.C.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(t.A.Y, MathF.Min(t.B.Y, t.C.Y))));
        var y1 = Math.Min(_height - 1, (int)MathF.Ceiling(MathF.Max(t.A.Y, MathF.Max(t.B.Y, t.C.Y))));
        var inverse = 1f / area;
        for (var y = y0; y <= y1; y++)
        {
            // Narrow the row to the span inside all three edges (a thin triangle's box is mostly outside it).
            var py = y + 0.5f;
            var lo = (float)x0;
            var hi = (float)x1 + 1f;
            if (!Clip(t.B, t.C, py, inverse, ref lo, ref hi) || !Clip(t.C, t.A, py, inverse, ref lo, ref hi) || !Clip(t.A, t.B, py, inverse, ref lo, ref hi))
            {
                continue;
            }

            var from = Math.Max(x0, (int)MathF.Floor(lo - 0.5f) - 1);
            var to = Math.Min(x1, (int)MathF.Ceiling(hi - 0.5f) + 1);
            for (var x = from; x <= to; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var wa = Edge(t.B, t.C, p) * inverse;
                var wb = Edge(t.C, t.A, p) * inverse;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }

                var depth = (wa * t.A.Z) + (wb * t.B.Z) + (wc * t.C.Z);
                var i = (y * _width) + x;
                if (depth >= _depth[i])
                {
                    continue;
                }

                var color = (wa * t.ColorA) + (wb * t.ColorB) + (wc * t.ColorC);
                if (texture is not null)
                {
                    var texel = Sample(texture, (wa * uvA) + (wb * uvB) + (wc * uvC));
                    if (texel.A <= 0.01f)
                    {
                        continue;
                    }

                    color *= new Vector3(texel.R, texel.G, texel.B);
                }

                _depth[i] = depth;
                _color[i] = color;
            }
        }
    }

    /// <summary>
    /// Per pixel of a picture <paramref name="factor"/> times smaller: the share of covered samples and their mean
    /// colour, row by row. Both arrays are the buffer's own, valid until it is next reset, and may run past the picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Resolve(int factor, out Color[] colors)
    {
        var width = _width / factor;
        var height = _height / factor;
        if (_coverage.Length < width * height)
        {
            _coverage = new float[width * height];
            _resolved = new Color[width * height];
        }

        var coverage = _coverage;
        colors = _resolved;
        var perPixel = factor * factor;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = Vector3.Zero;
                var covered = 0;
                for (var sy = 0; sy < factor; sy++)
                {
                    for (var sx = 0; sx < factor; sx++)
                    {
                        var i = ((((y * factor) + sy) * _width) + (x * factor)) + sx;
                        if (float.IsFinite(_depth[i]))
                        {
                            sum += _color[i];
                            covered++;
                        }
                    }
                }

                if (covered == 0)
                {
                    coverage[(y * width) + x] = 0f;
                    continue;
                }

                var mean = sum / covered;
                coverage[(y * width) + x] = covered / (float)perPixel;
                colors[(y * width) + x] = new Color(mean.X, mean.Y, mean.Z);
            }
        }

        return coverage;
    }

    // Keeps in [lo, hi] the sample columns on the inner side of edge a-b on row py; false when none are.
    private static bool Clip(Vector3 a, Vector3 b, float py, float inverse, ref float lo, ref float hi)
    {
        // The edge's weight along the row is k * px + c, and must not be negative.
        var k = -(b.Y - a.Y) * inverse;
        var c = (((b.X - a.X) * (py - a.Y)) + ((b.Y - a.Y) * a.X)) * inverse;
        if (MathF.Abs(k) < 1e-12f)
        {
            return c >= -1e-6f;
        }

        var x = -c / k;
        if (k > 0f)
        {
            lo = MathF.Max(lo, x);
        }
        else
        {
            hi = MathF.Min(hi, x);
        }

        return lo <= hi + 1f;
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static Color Sample(PictureCanvas texture, Vector2 uv)
    {
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)((1f - uv.Y) * texture.Height), 0, texture.Height - 1);
        return texture.ColorAt(x, y);
    }
}
