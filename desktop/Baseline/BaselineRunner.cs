/*
 * Records the scene once through SceneRecorder, then replays the stored frames in a timed loop
 * until the window closes or the frame limit is reached. Run owns the order of things: window
 * first, then shader, meshes and textures, then the recording, then Loop. For each frame Loop
 * calls Draw3D and then BareUiDrawer, and adds up the time of scene, UI and presentation
 * separately for the report. Draw3D walks the frame's items and lets Enter switch the render state
 * where the kind of item changes, so it relies on the order in which the recorder stored them.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using LastPercent.Desktop.Fonts;
using LastPercent.Desktop.Hosting;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace LastPercent.Desktop.Baseline;

/// <summary>
/// The cost baseline of <c>--baseline</c>: first runs the start scene for ten seconds of game time without drawing,
/// writing down every frame (camera, light, meshes, lines, trails and particles, and each UI element in window
/// pixels); then replays those frames in a loop with bare raylib calls only (the same meshes and shader, raylib's
/// own rounded rectangles, sectors, textures and text for the UI), without the runtime. So the picture moves as the
/// scene does, and comparing a normal run with this one shows what the runtime's frame, our 3D renderer and our UI
/// painter add.
/// </summary>
public sealed class BaselineRunner
{
    /// <summary>Ten seconds at 60 Hz: every loop of the scene's animations, replayed over and over.</summary>
    private const int RECORDED_FRAMES = 600;
    /// <summary>
    /// Passed to Rlgl.SetCullFace to choose which side of a triangle is dropped; back faces are the
    /// normal case.
    /// </summary>
    private const int CULL_FRONT = 0;
    private const int CULL_BACK = 1;

    /// <summary>
    /// Fills the whole window first, so it stays visible outside the viewport, where the scene's
    /// own clear colour does not reach.
    /// </summary>
    private static readonly Color _barColor = new(0, 0, 0, 255);

    private readonly CommandLineOptions _options;
    private readonly Runtime _runtime;
    private readonly TextWriter _output;

    public BaselineRunner(CommandLineOptions options, Runtime runtime, TextWriter output)
    {
        _options = options;
        _runtime = runtime;
        _output = output;
    }

    public int Run()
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
            // Fitted once and shared by recording and replay, because the recorded UI commands
            // hold window pixels that belong to this viewport.
            var viewport = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _runtime.Screen.SetSize(viewport.Width, viewport.Height);
            using var shader = new LitShader();
            using var meshes = new MeshCache();
            using var textures = new TextureLibrary(assets, _runtime.Log);
            // Needs the open window, since meshes and textures are uploaded while recording. The
            // runtime is not ticked again afterwards; the loop works from the recording alone.
            var recording = new SceneRecorder(_runtime, meshes, fonts, textures, viewport).Record(RECORDED_FRAMES);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            try
            {
                return Loop(recording, shader, material, viewport);
            }
            finally
            {
                FreeMaps(material);
            }
        }
        finally
        {
            // The shader, meshes and textures declared with using are released on leaving the try
            // block, before this runs, so the graphics context still exists for them. The window
            // must therefore close last.
            _runtime.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Frees just the map array that LoadMaterialDefault allocated. UnloadMaterial would also
    /// unload the shader and textures, which belong to LitShader and the texture library.
    /// </summary>
    private static unsafe void FreeMaps(Material material) => Raylib.MemFree(material.Maps);

    private int Loop(SceneRecording recording, LitShader shader, Material material, Viewport viewport)
    {
        var statistics = new FrameStatistics(_options.WarmupSeconds);
        long uiTicks = 0, presentTicks = 0, sceneTicks = 0;
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        // Without a frame limit the loop runs until the window is closed.
        while (!Raylib.WindowShouldClose() && (_options.Frames is not { } limit || frames < limit))
        {
            // Wraps around at the end of the recording: with 600 frames, frame 600 shows entry 0
            // again and frame 601 entry 1.
            var frame = recording.Frames[frames % recording.Frames.Count];
            Raylib.BeginDrawing();
            var sceneStart = Stopwatch.GetTimestamp();
            Raylib.ClearBackground(_barColor);
            Draw3D(recording, frame, shader, material, viewport);
            var uiStart = Stopwatch.GetTimestamp();
            BareUiDrawer.Draw(recording, frame);
            // Taken on the last frame before EndDrawing, while the finished picture is still in
            // the back buffer.
            if (_options.ScreenshotPath is { } shot && _options.Frames is { } last && frames + 1 == last)
            {
                Screenshot.Save(shot);
            }

            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            frames++;
            // Read before Record counts this frame, so the time shares are added according to the
            // state in which the frame was drawn.
            var steady = statistics.IsSteady;
            statistics.Record(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds);
            if (steady)
            {
                sceneTicks += uiStart - sceneStart;
                uiTicks += presentStart - uiStart;
                presentTicks += now - presentStart;
            }

            start = now;
        }

        if (_options.Report)
        {
            var steadyFrames = statistics.SteadyFrames;
            // At 10,000,000 ticks a second, 6,000,000 ticks over 300 steady frames give 2 ms. A
            // run that never got past the warm-up yields NaN instead of a misleading number.
            double PerFrameMs(long ticks) => steadyFrames > 0 ? ticks * 1000.0 / Stopwatch.Frequency / steadyFrames : double.NaN;
            _output.WriteLine(RunReport.Format(
                "baseline",
                statistics,
                [("scene_ms", PerFrameMs(sceneTicks)), ("ui_ms", PerFrameMs(uiTicks)), ("present_ms", PerFrameMs(presentTicks))],
                ResidentMemory.Sample()));
        }

        return ExitCodes.OK;
    }

    private static unsafe void Draw3D(SceneRecording recording, in RecordedFrame frame, LitShader shader, Material material, Viewport viewport)
    {
        // Clearing obeys the scissor, so the scene's background fills the viewport and leaves the
        // bars alone.
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.ClearBackground(frame.ClearColor);
        Raylib.EndScissorMode();
        shader.SetFrame(frame.LightDirection, frame.LightColor, frame.Ambient, frame.Eye, frame.FogColor, frame.FogRange);
        // Batched vertices are drawn with the state at the time of the flush, so pending ones must
        // go out before the viewport and matrices change.
        Rlgl.DrawRenderBatchActive();
        var renderHeight = Raylib.GetRenderHeight();
        // On a high-DPI display the framebuffer has more pixels than the window has units; a
        // 1280-unit window with 2560 render pixels gives 2.
        var scaleX = (float)Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        var scaleY = (float)renderHeight / Math.Max(Raylib.GetScreenHeight(), 1);
        // OpenGL counts viewport rows from the bottom. With a 720-unit window at scale 2 and a
        // viewport from 20 to 700, bottom is 1400, the lower edge lies at 1440 - 1400 = 40 and the
        // height is 1400 - 40 = 1360. Rounding both edges, not the height, keeps them on the same
        // pixels as the bars.
        var bottom = (int)MathF.Round(viewport.Bottom * scaleY);
        Rlgl.Viewport((int)MathF.Round(viewport.X * scaleX), renderHeight - bottom, (int)MathF.Round(viewport.Width * scaleX), bottom - (int)MathF.Round(viewport.Y * scaleY));
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Does by hand what BeginMode3D does, but with the recorded matrix. The push is matched by
        // the pop inside EndMode3D. The model-view matrix stays identity because ViewProjection
        // already contains the view.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibMatrix.From(frame.ViewProjection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        var items = CollectionsMarshal.AsSpan(recording.Items3D).Slice(frame.First3D, frame.Count3D);
        // Assumes the state of the opaque pass is already set, which the Enter call after the loop
        // restores for the next frame.
        var pass = Recorded3DKind.OpaqueMesh;
        // DrawMesh gets the material by value, but its maps are reached through a pointer, so
        // writes here take effect in the next draw.
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind != pass)
            {
                Enter(item.Kind);
                pass = item.Kind;
            }

            switch (item.Kind)
            {
                case Recorded3DKind.OpaqueMesh or Recorded3DKind.TransparentMesh:
                    map->Color = item.Color;
                    map->Texture = item.Texture;
                    shader.SetSurface(item.Emission, item.Specular, item.Shininess);
                    // A mirrored model matrix reverses the winding of its triangles, so the
                    // outside now counts as the back. Front faces are culled for this one mesh and
                    // the normal setting is put back right after it.
                    if (item.Mirrored)
                    {
                        Rlgl.SetCullFace(CULL_FRONT);
                    }

                    Raylib.DrawMesh(item.Mesh, material, item.Model);
                    if (item.Mirrored)
                    {
                        Rlgl.SetCullFace(CULL_BACK);
                    }

                    break;
                case Recorded3DKind.Sprite:
                    DrawSprite(in item);
                    break;
                case Recorded3DKind.Strip:
                    Raylib.DrawTriangleStrip3D(item.Points!, item.Points!.Length, item.Color);
                    break;
            }
        }

        // Flushes the last sprites or strips under their own state, then turns culling and depth
        // writing back on.
        Enter(Recorded3DKind.OpaqueMesh);
        Raylib.EndMode3D();
        // Gives the UI, which is in window pixels, the whole framebuffer again.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Sets raylib's state for the next pass: meshes cull and write depth, the rest are seen from both sides and see-through.</summary>
    private static void Enter(Recorded3DKind kind)
    {
        // Sprites and strips wait in raylib's batch; without this flush they would be drawn with
        // the next pass's state.
        Rlgl.DrawRenderBatchActive();
        if (kind == Recorded3DKind.OpaqueMesh)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
        else if (kind == Recorded3DKind.TransparentMesh)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
        }
    }

    private static void DrawSprite(in Recorded3DItem item)
    {
        var corners = item.Points!;
        var uv = item.Uv;
        // Makes sure the four vertices fit in the batch, so that the quad is not split by a flush.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(item.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(item.Color.R, item.Color.G, item.Color.B, item.Color.A);
        // Pairs corners, counter-clockwise from the lower left, with the two stored uv points. An
        // unflipped sprite has uv (0, 1, 1, 0), so its corners get (0,1), (1,1), (1,0) and (0,0).
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(corners[0].X, corners[0].Y, corners[0].Z);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex3f(corners[1].X, corners[1].Y, corners[1].Z);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex3f(corners[2].X, corners[2].Y, corners[2].Z);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex3f(corners[3].X, corners[3].Y, corners[3].Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
