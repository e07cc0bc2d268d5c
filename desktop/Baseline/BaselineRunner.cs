using System.Diagnostics;
using System.Numerics;
using LastPercent.Desktop.Fonts;
using LastPercent.Desktop.Hosting;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Color = LastPercent.Engine.Color;
using RlMesh = Raylib_cs.Mesh;

namespace LastPercent.Desktop.Baseline;

/// <summary>
/// The cost baseline of <c>--baseline</c>: runs the start scene for a moment, copies out its camera, light, meshes
/// (same geometry, same shader), lines, trails and live particles, then draws them every frame with bare raylib
/// calls, without ticking the
/// runtime. The UI painter paints the scene's UI as it stands on top, as in a normal run, so that comparing the two
/// shows what the runtime's frame and our 3D renderer add.
/// </summary>
public sealed class BaselineRunner
{
    private const int SNAPSHOT_FRAME = 90;

    private readonly CommandLineOptions _options;
    private readonly Runtime _runtime;
    private readonly TextWriter _output;
    private readonly List<(RlMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color)> _meshes = [];
    private readonly List<(Vector3[] Strip, Raylib_cs.Color Color)> _strips = [];

    public BaselineRunner(CommandLineOptions options, Runtime runtime, TextWriter output)
    {
        _options = options;
        _runtime = runtime;
        _output = output;
    }

    public unsafe int Run()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var fonts = new FontLibrary(Path.Combine(assets, "fonts"));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(_options.WindowSize.Width, _options.WindowSize.Height, WindowHost.TITLE + " (baseline)");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(_options.Uncapped ? 0 : 60);
            var viewport = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _runtime.Screen.SetSize(viewport.Width, viewport.Height);

            // A second and a half: the scene is built, its first-frame hooks have run and its trails have grown.
            for (var i = 0; i < SNAPSHOT_FRAME; i++)
            {
                _runtime.Tick(1f / 60f);
            }
            using var shader = new LitShader();
            using var cache = new MeshCache();
            using var textures = new TextureLibrary(assets, _runtime.Log);
            var painter = UiPainterFactory.Create(new UiPaintServices(fonts, textures, _runtime.Log));
            var camera = Snapshot(cache, shader);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            try
            {
                return Loop(camera, shader, material, painter, viewport);
            }
            finally
            {
                Raylib.MemFree(material.Maps);
                (painter as IDisposable)?.Dispose();
            }
        }
        finally
        {
            _runtime.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private unsafe int Loop(Camera3D camera, LitShader shader, Raylib_cs.Material material, IUiPainter painter, Viewport viewport)
    {
        var statistics = new FrameStatistics();
        long uiTicks = 0, presentTicks = 0, sceneTicks = 0;
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && (_options.Frames is not { } limit || frames < limit))
        {
            Raylib.BeginDrawing();
            var sceneStart = Stopwatch.GetTimestamp();
            Raylib.ClearBackground(new Raylib_cs.Color(43, 58, 85, 255));
            Raylib.BeginMode3D(camera);
            foreach (var (mesh, model, color) in _meshes)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                shader.SetSurface(Vector3.Zero, 0.35f, 32f);
                Raylib.DrawMesh(mesh, material, model);
            }

            Rlgl.DisableBackfaceCulling();
            foreach (var (strip, color) in _strips)
            {
                Raylib.DrawTriangleStrip3D(strip, strip.Length, color);
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndMode3D();
            var uiStart = Stopwatch.GetTimestamp();
            painter.Paint(_runtime, viewport);
            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            frames++;
            if (frames > FrameStatistics.WARMUP_FRAMES)
            {
                sceneTicks += uiStart - sceneStart;
                uiTicks += presentStart - uiStart;
                presentTicks += now - presentStart;
            }

            statistics.Record(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds);
            start = now;
        }

        if (_options.Report)
        {
            var steady = Math.Max(statistics.SteadyFrames, 1);
            double PerFrameMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / steady;
            _output.WriteLine(RunReport.Format(
                "baseline",
                statistics,
                [("scene_ms", PerFrameMs(sceneTicks)), ("ui_ms", PerFrameMs(uiTicks)), ("present_ms", PerFrameMs(presentTicks))],
                ResidentMemory.Bytes()));
        }

        return ExitCodes.OK;
    }

    /// <summary>Copies what the scene shows now into plain lists, uploading its meshes once.</summary>
    private Camera3D Snapshot(MeshCache cache, LitShader shader)
    {
        var registry = _runtime.FindSystem<RenderRegistry>()
            ?? throw new InvalidOperationException("The start scene draws nothing: there is nothing to measure.");
        var camera = _runtime.MainCamera ?? throw new InvalidOperationException("The start scene has no camera.");
        foreach (var renderer in registry.MeshRenderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                var color = ColorConversion.ToRaylib(renderer.Material?.Color ?? Color.White);
                var model = RaylibMatrix.From(SpaceConversion.ToGl(renderer.Transform.LocalToWorldMatrix));
                _meshes.Add((cache.Get(mesh, 0), model, color));
            }
        }

        var eye = SpaceConversion.ToGl(camera.Transform.Position);
        foreach (var line in registry.LineRenderers)
        {
            var strip = new Vector3[line.PositionCount * 2];
            for (var i = 0; i < line.PositionCount; i++)
            {
                var point = SpaceConversion.ToGl(line.GetWorldPosition(i));
                var next = SpaceConversion.ToGl(line.GetWorldPosition(Math.Min(i + 1, line.PositionCount - 1)));
                var previous = SpaceConversion.ToGl(line.GetWorldPosition(Math.Max(i - 1, 0)));
                var side = Vector3.Normalize(Vector3.Cross(next - previous, eye - point)) * (line.GetWidth(0.5f) * 0.5f);
                strip[2 * i] = point - side;
                strip[(2 * i) + 1] = point + side;
            }

            _strips.Add((strip, ColorConversion.ToRaylib(line.StartColor)));
        }

        foreach (var trail in registry.TrailRenderers)
        {
            var strip = new Vector3[trail.PointCount * 2];
            for (var i = 0; i < trail.PointCount; i++)
            {
                var point = SpaceConversion.ToGl(trail.GetPoint(i).Position);
                var next = SpaceConversion.ToGl(trail.GetPoint(Math.Min(i + 1, trail.PointCount - 1)).Position);
                var previous = SpaceConversion.ToGl(trail.GetPoint(Math.Max(i - 1, 0)).Position);
                var side = Vectors.NormalizedOrZero(Vector3.Cross(next - previous, eye - point)) * (trail.StartWidth * 0.5f);
                strip[2 * i] = point - side;
                strip[(2 * i) + 1] = point + side;
            }

            _strips.Add((strip, ColorConversion.ToRaylib(trail.StartColor)));
        }

        var right = SpaceConversion.ToGl(camera.Transform.Right);
        var up = SpaceConversion.ToGl(camera.Transform.Up);
        foreach (var effect in registry.ParticleEffects)
        {
            foreach (var particle in effect.Particles)
            {
                var centre = SpaceConversion.ToGl(particle.Position);
                var a = right * (particle.Size * 0.5f);
                var b = up * (particle.Size * 0.5f);
                _strips.Add(([centre - a - b, centre + a - b, centre - a + b, centre + a + b], ColorConversion.ToRaylib(particle.Color)));
            }
        }

        var lightDirection = registry.Lights.Count > 0 ? SpaceConversion.ToGl(registry.Lights[0].Direction) : -Vector3.UnitY;
        var ambient = _runtime.GetSystem<RenderSettings>();
        shader.SetFrame(lightDirection, Vector3.One, ColorConversion.ToRgb(ambient.AmbientColor, ambient.AmbientIntensity), eye, Vector3.Zero, Vector2.Zero);
        var transform = camera.Transform;
        return new Camera3D
        {
            Position = eye,
            Target = SpaceConversion.ToGl(transform.Position + transform.Forward),
            Up = SpaceConversion.ToGl(transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
