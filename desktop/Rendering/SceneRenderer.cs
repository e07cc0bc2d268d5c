using System.Diagnostics;
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Desktop.UiDrawing.Icons;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Camera = LastPercent.Engine.Rendering.Camera;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Draws the world at the render point of each frame, from <see cref="Runtime.MainCamera"/>, into the letterboxed
/// <see cref="Viewport"/>: opaque meshes, sprites, see-through meshes back to front, lines and trails, particles,
/// then the UI, then the bars around the picture. The projection is the platform camera's own matrix, so a point
/// lands on the pixel <c>Camera.WorldToScreenPoint</c> gives. The host opens and closes raylib's frame around it.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly RenderSettings _defaultSettings = new();
    private readonly LitShader _shader;
    private readonly MeshCache _meshes;
    private readonly MeshDrawer _meshDrawer;
    private readonly SpriteDrawer _spriteDrawer;
    private readonly RibbonDrawer _ribbonDrawer = new();
    private readonly ParticleDrawer _particleDrawer = new();
    private readonly IUiPainter _painter;
    private readonly PictureAtlas _pictures;
    private bool _disposed;

    public SceneRenderer(TextureLibrary textures, IUiPainter painter)
    {
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(painter);
        _painter = painter;
        _pictures = new PictureAtlas(textures);
        _shader = new LitShader();
        _meshes = new MeshCache();
        _meshDrawer = new MeshDrawer(_shader, _meshes, textures);
        _spriteDrawer = new SpriteDrawer(textures);
    }

    /// <summary>Where the picture goes in the window; the host keeps it current (and the runtime's screen its size).</summary>
    public Viewport Viewport { get; set; } = new(0, 0, ScreenState.DEFAULT_WIDTH, ScreenState.DEFAULT_HEIGHT);

    /// <summary>The colour of the bars beside or above the picture when the window's shape differs from the phone's.</summary>
    public Raylib_cs.Color BarColor { get; set; } = new(0, 0, 0, 255);

    /// <summary>Mesh surfaces drawn in the last frame.</summary>
    public int DrawCalls => _meshDrawer.DrawCalls;

    /// <summary>Managed bytes the 3D passes allocated so far (for the frame report; the UI painter's are counted apart).</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Managed bytes the UI painter allocated so far.</summary>
    public long UiAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent in the 3D passes so far (their CPU side; the rasteriser may finish later).</summary>
    public long SceneTicks { get; private set; }

    /// <summary>Stopwatch ticks spent painting the UI so far.</summary>
    public long UiTicks { get; private set; }

    /// <summary>Stopwatch ticks spent painting the game's pictures so far (part of <see cref="SceneTicks"/>).</summary>
    public long PictureTicks => _pictures.PaintTicks;

    public void RenderFrame(Runtime runtime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var start = GC.GetAllocatedBytesForCurrentThread();
        var startTicks = Stopwatch.GetTimestamp();
        _pictures.Sync(runtime);
        var viewport = Viewport;
        Raylib.ClearBackground(BarColor);
        var registry = runtime.FindSystem<RenderRegistry>();
        var camera = registry is null ? null : runtime.MainCamera;
        try
        {
            if (registry is not null && camera is not null)
            {
                Draw3D(runtime, registry, camera, viewport);
            }
        }
        finally
        {
            // A failing 3D pass still leaves the UI usable.
            var beforeUi = GC.GetAllocatedBytesForCurrentThread();
            var beforeUiTicks = Stopwatch.GetTimestamp();
            AllocatedBytes += beforeUi - start;
            SceneTicks += beforeUiTicks - startTicks;
            try
            {
                _painter.Paint(runtime, viewport);
            }
            finally
            {
                UiAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - beforeUi;
                UiTicks += Stopwatch.GetTimestamp() - beforeUiTicks;
                DrawBars(viewport);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        (_painter as IDisposable)?.Dispose();
        _meshDrawer.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }

    private static void Begin3D(Viewport viewport, Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        var renderHeight = Raylib.GetRenderHeight();
        var scaleX = (float)Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        var scaleY = (float)renderHeight / Math.Max(Raylib.GetScreenHeight(), 1);
        var bottom = (int)MathF.Round(viewport.Bottom * scaleY);
        Rlgl.Viewport(
            (int)MathF.Round(viewport.X * scaleX),
            renderHeight - bottom,
            (int)MathF.Round(viewport.Width * scaleX),
            bottom - (int)MathF.Round(viewport.Y * scaleY));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibMatrix.From(viewProjection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Fills the window around the picture, also over whatever the UI drew past its edges.</summary>
    private void DrawBars(Viewport viewport)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (viewport.X <= 0 && viewport.Y <= 0 && viewport.Right >= width && viewport.Bottom >= height)
        {
            return;
        }

        var color = BarColor;
        Raylib.DrawRectangle(0, 0, viewport.X, height, color);
        Raylib.DrawRectangle(viewport.Right, 0, width - viewport.Right, height, color);
        Raylib.DrawRectangle(viewport.X, 0, viewport.Width, viewport.Y, color);
        Raylib.DrawRectangle(viewport.X, viewport.Bottom, viewport.Width, height - viewport.Bottom, color);
    }

    private void Draw3D(Runtime runtime, RenderRegistry registry, Camera camera, Viewport viewport)
    {
        // Asked first: a camera with bad clip planes throws here, before any drawing state changed.
        var viewProjection = SpaceConversion.ToGlViewProjection(camera.GetViewProjection(camera.Aspect));
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            // A scissored clear: far cheaper than filling the picture with a rectangle under a software rasteriser.
            Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera.ClearColor.WithAlpha(1f)));
            Raylib.EndScissorMode();
        }

        var view = new FrameView(camera);
        SetLighting(runtime, registry, view);
        _meshes.BeginFrame();
        Begin3D(viewport, viewProjection);
        try
        {
            _meshDrawer.DrawOpaque(registry.MeshRenderers, view);
            _spriteDrawer.Draw(registry.SpriteRenderers);
            _meshDrawer.DrawTransparent();
            _ribbonDrawer.Draw(registry.LineRenderers, registry.TrailRenderers, view);
            _particleDrawer.Draw(registry.ParticleEffects, view);
        }
        finally
        {
            End3D();
        }
    }

    private void SetLighting(Runtime runtime, RenderRegistry registry, in FrameView view)
    {
        var settings = runtime.FindSystem<RenderSettings>() ?? _defaultSettings;
        var lightDirection = -Vector3.UnitY;
        var lightColor = Vector3.Zero;
        if (registry.Lights.Count > 0)
        {
            var light = registry.Lights[0];
            lightDirection = Vector3.Normalize(SpaceConversion.ToGl(light.Direction));
            lightColor = ColorConversion.ToRgb(light.Color, light.Intensity);
        }

        var fogColor = Vector3.Zero;
        var fogRange = Vector2.Zero;
        if (settings.FogColor is { } fog)
        {
            fogColor = ColorConversion.ToRgb(fog);
            fogRange = new Vector2(settings.FogStart, settings.FogEnd);
        }

        _shader.SetFrame(
            lightDirection,
            lightColor,
            ColorConversion.ToRgb(settings.AmbientColor, settings.AmbientIntensity),
            view.GlPosition,
            fogColor,
            fogRange);
    }
}
