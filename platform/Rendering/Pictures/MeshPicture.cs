using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// Draws meshes into a picture, so that an icon is the model itself rather than a second drawing of it: the parts
/// are turned by <see cref="ViewRotation"/>, looked at from -z without perspective, fitted into the canvas inside
/// <see cref="Margin"/>, lit per vertex from <see cref="LightDirection"/> and hidden by depth. Edges are smoothed
/// by drawing <see cref="Supersampling"/> samples a pixel a side; an optional rim is drawn round the silhouette,
/// as casual icons have.
/// </summary>
public sealed class MeshPicture
{
    private readonly List<MeshPicturePart> _parts = [];
    private Vector3 _lightDirection = Vector3.Normalize(new Vector3(-0.45f, 0.75f, -0.5f));
    private int _supersampling = 3;

    /// <summary>How the model is turned before it is looked at from -z (its front, as a camera at -z sees it).</summary>
    public Quaternion ViewRotation { get; set; } = Quaternion.Identity;

    /// <summary>Towards the light, in view space (x right, y up, -z towards the viewer).</summary>
    public Vector3 LightDirection
    {
        get => _lightDirection;
        set => _lightDirection = Vectors.NormalizedOrZero(value) is var d && d != Vector3.Zero
            ? d
            : throw new ArgumentException("The light needs a direction.", nameof(value));
    }

    /// <summary>The light every surface gets, facing the light or not.</summary>
    public float Ambient { get; set; } = 0.5f;

    /// <summary>The light a surface facing the light gets on top of <see cref="Ambient"/>.</summary>
    public float Diffuse { get; set; } = 0.6f;

    /// <summary>Strength of the highlight where a surface mirrors the light towards the viewer.</summary>
    public float Specular { get; set; } = 0.18f;

    /// <summary>The free border round the fitted model, in design units.</summary>
    public float Margin { get; set; } = 6f;

    /// <summary>When set, every part is drawn in this one colour, unlit: the model's silhouette (a fill mask, a shadow).</summary>
    public Color? FlatColor { get; set; }

    /// <summary>The colour of the rim round the silhouette; none when null.</summary>
    public Color? Outline { get; set; }

    /// <summary>The rim's width in design units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>Samples per pixel along each side (1 for hard edges).</summary>
    public int Supersampling
    {
        get => _supersampling;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 8);
            _supersampling = value;
        }
    }

    public int PartCount => _parts.Count;

    /// <summary>
    /// Adds <paramref name="mesh"/> placed by <paramref name="transform"/>, its vertex colours multiplied by
    /// <paramref name="tint"/>, showing <paramref name="texture"/> through its texture coordinates when given
    /// (v = 1 is the picture's top row).
    /// </summary>
    public MeshPicture Add(Mesh mesh, Matrix4x4? transform = null, Color? tint = null, PictureCanvas? texture = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _parts.Add(new MeshPicturePart(mesh, transform ?? Matrix4x4.Identity, tint ?? Color.White, texture));
        return this;
    }

    /// <summary>Paints the parts over what <paramref name="canvas"/> holds. Throws when there is nothing to draw.</summary>
    public void Paint(PictureCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (_parts.Count == 0 || _parts.TrueForAll(static p => p.Mesh.VertexCount == 0))
        {
            throw new InvalidOperationException("A mesh picture needs at least one mesh with vertices.");
        }

        var unitsPerPixel = PictureCanvas.DESIGN_SIZE / canvas.Width;
        var samples = MeshSampleBuffer.ForThread(canvas.Width * _supersampling, canvas.Height * _supersampling);
        var fit = Fit(canvas, unitsPerPixel);
        foreach (var part in _parts)
        {
            DrawPart(part, fit, samples);
        }

        var coverage = samples.Resolve(_supersampling, out var colors);
        if (Outline is { } rim && OutlineWidth > 0f)
        {
            PaintOutline(canvas, coverage, rim, OutlineWidth / unitsPerPixel);
        }

        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var i = (y * canvas.Width) + x;
                if (coverage[i] > 0f)
                {
                    canvas.Blend(x, y, colors[i].WithAlpha(coverage[i]));
                }
            }
        }
    }

    // Maps view space to sample space: the parts' bounds centred in the canvas inside the margin.
    private MeshPictureFit Fit(PictureCanvas canvas, float unitsPerPixel)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var view = Matrix4x4.CreateFromQuaternion(ViewRotation);
        foreach (var part in _parts)
        {
            var matrix = part.Transform * view;
            foreach (var vertex in part.Mesh.Vertices)
            {
                var p = Vector3.Transform(vertex, matrix);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        var marginPixels = Math.Max(0f, Margin) / unitsPerPixel;
        var width = Math.Max(1f, canvas.Width - (2f * marginPixels));
        var height = Math.Max(1f, canvas.Height - (2f * marginPixels));
        var extent = max - min;
        var scale = MathF.Min(width / MathF.Max(extent.X, 1e-6f), height / MathF.Max(extent.Y, 1e-6f)) * _supersampling;
        var center = (min + max) * 0.5f;
        return new MeshPictureFit(view, scale, new Vector2(center.X, center.Y), new Vector2(canvas.Width * _supersampling * 0.5f, canvas.Height * _supersampling * 0.5f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawPart(MeshPicturePart part, MeshPictureFit fit, MeshSampleBuffer samples)
    {
        var mesh = part.Mesh;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.UVs;
        var matrix = part.Transform * fit.View;
        var (screen, lit, facing) = samples.VertexScratch(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = Vector3.Transform(vertices[i], matrix);
            screen[i] = fit.ToSamples(p);
            var n = normals is null ? Vector3.Zero : Vectors.NormalizedOrZero(Vector3.TransformNormal(normals[i], matrix));
            facing[i] = n;
            if (FlatColor is { } flat)
            {
                lit[i] = new Vector3(flat.R, flat.G, flat.B);
                continue;
            }

            var color = (colors is null ? Color.White : colors[i]) * part.Tint;
            lit[i] = Light(new Vector3(color.R, color.G, color.B), n);
        }

        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var indices = mesh.GetTriangles(sub);
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                var a = indices[t];
                var b = indices[t + 1];
                var c = indices[t + 2];

                // A face whose normals all point away from the viewer is behind the model's front.
                if (normals is not null && facing[a].Z > 0.05f && facing[b].Z > 0.05f && facing[c].Z > 0.05f)
                {
                    continue;
                }

                var triangle = new MeshSampleTriangle(screen[a], screen[b], screen[c], lit[a], lit[b], lit[c]);
                if (part.Texture is { } texture && uvs is not null && FlatColor is null)
                {
                    samples.Draw(triangle, texture, uvs[a], uvs[b], uvs[c]);
                }
                else
                {
                    samples.Draw(triangle);
                }
            }
        }
    }

    private Vector3 Light(Vector3 color, Vector3 normal)
    {
        if (normal == Vector3.Zero)
        {
            return color * (Ambient + (Diffuse * 0.5f));
        }

        var diffuse = MathF.Max(0f, Vector3.Dot(normal, _lightDirection));
        var half = Vectors.NormalizedOrZero(_lightDirection - Vector3.UnitZ);
        var highlight = MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, half)), 24f) * Specular;
        return Vector3.Min((color * (Ambient + (Diffuse * diffuse))) + new Vector3(highlight), Vector3.One);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintOutline(PictureCanvas canvas, float[] coverage, Color rim, float widthPixels)
    {
        var reach = (int)MathF.Ceiling(widthPixels) + 1;
        var limit = (widthPixels + 0.5f) * (widthPixels + 0.5f);
        var w = canvas.Width;
        var h = canvas.Height;
        var near = NearSilhouette(coverage, w, h, reach);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Under a fully covered pixel the rim would never show, and far from the silhouette there is none.
                if (!near[(y * w) + x] || coverage[(y * w) + x] >= 1f)
                {
                    continue;
                }

                // The rim's alpha falls off over one pixel past the width from the nearest mostly covered pixel.
                var nearest = float.MaxValue;
                for (var dy = -reach; dy <= reach && nearest > 1f; dy++)
                {
                    var yy = y + dy;
                    if (yy < 0 || yy >= h)
                    {
                        continue;
                    }

                    var row = yy * w;
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var xx = x + dx;
                        var squared = (dx * dx) + (dy * dy);
                        if (squared < nearest && xx >= 0 && xx < w && coverage[row + xx] >= 0.5f)
                        {
                            nearest = squared;
                        }
                    }
                }

                if (nearest >= limit)
                {
                    continue;
                }

                var alpha = Math.Clamp(widthPixels + 0.5f - MathF.Sqrt(nearest), 0f, 1f);
                if (alpha > 0f)
                {
                    canvas.Blend(x, y, rim.WithAlpha(rim.A * alpha));
                }
            }
        }
    }

    // Pixels within reach (a square of it) of a mostly covered pixel: a row pass, then a column pass.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool[] NearSilhouette(float[] coverage, int w, int h, int reach)
    {
        var rows = new bool[w * h];
        for (var y = 0; y < h; y++)
        {
            var last = int.MinValue / 2;
            for (var x = 0; x < w; x++)
            {
                if (coverage[(y * w) + x] >= 0.5f)
                {
                    // Mark back to reach before this pixel, then forward as the scan goes on.
                    for (var back = Math.Max(0, x - reach); back < x; back++)
                    {
                        rows[(y * w) + back] = true;
                    }

                    last = x;
                }

                rows[(y * w) + x] |= x - last <= reach;
            }
        }

        var near = new bool[w * h];
        for (var x = 0; x < w; x++)
        {
            var last = int.MinValue / 2;
            for (var y = 0; y < h; y++)
            {
                if (rows[(y * w) + x])
                {
                    for (var back = Math.Max(0, y - reach); back < y; back++)
                    {
                        near[(back * w) + x] = true;
                    }

                    last = y;
                }

                near[(y * w) + x] |= y - last <= reach;
            }
        }

        return near;
    }
}
