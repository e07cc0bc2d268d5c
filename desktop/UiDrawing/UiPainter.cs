using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using UiImage = LastPercent.Engine.UI.Image;
using UiText = LastPercent.Engine.UI.Text;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The program's UI drawing: after the 3D pass, every visible graphic of every canvas, back to front, in the
/// game's viewport. The runtime's screen (origin bottom-left, y up) becomes window pixels (origin top-left, y down)
/// through each element's world corners, so anchors, pivots, scale and turns all come out as laid out. Clipped
/// items (scroll views) are drawn through a scissor. The built-in icons are painted on first use.
/// </summary>
public sealed class UiPainter : IUiPainter, IUiVisitor
{
    // Graphics this transparent are hit areas only.
    private const float INVISIBLE_ALPHA = 1f / 512f;

    private readonly UiPaintServices _services;
    private readonly ClipState _clip = new();
    private readonly ShapeDrawer _shapes = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private Viewport _viewport;
    private bool _prepared;

    // Each item's window rectangle and picture, kept by draw order: most items stand still.
    private Slot[] _quads = new Slot[32];
    private int _nextQuad;
    private int _quadsUsed;

    public UiPainter(UiPaintServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        _services = services;
        _images = new ImagePainter(services.Textures, _shapes, _clip);
        _texts = new TextPainter(services.Fonts, _shapes);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int DrawnItems { get; private set; }

    public void Paint(Runtime runtime, Viewport viewport)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Prepare();
        DrawnItems = 0;
        if (runtime.FindSystem<CanvasSystem>() is not { } canvases)
        {
            return;
        }

        if (viewport != _viewport)
        {
            Array.Clear(_quads);
        }

        _viewport = viewport;
        _nextQuad = 0;
        _shapes.BeginPass();
        try
        {
            canvases.Traverse(this);
        }
        finally
        {
            _shapes.End();
            _shapes.EndPass();
            _clip.End();
            _texts.Layouts.EndFrame();

            // Items that went away hold on to nothing.
            Array.Clear(_quads, _nextQuad, Math.Max(_quadsUsed - _nextQuad, 0));
            _quadsUsed = _nextQuad;
        }
    }

    void IUiVisitor.Visit(in UiDrawItem item)
    {
        if (item.Color.A < INVISIBLE_ALPHA)
        {
            return;
        }

        var slot = _nextQuad;
        var quad = QuadOf(item);
        if (quad.IsEmpty || !_clip.BeginItem(item, _viewport))
        {
            return;
        }

        var color = ColorConversion.ToRaylib(item.Color);
        _shapes.Begin(quad);
        try
        {
            switch (item.Graphic)
            {
                case UiImage image:
                    _images.Draw(image, item.Geometry.LocalRect, color, quad, ref _quads[slot].Picture);
                    break;
                case UiText text:
                    _texts.Draw(text, color, quad, _viewport.DpiScale);
                    break;
            }
        }
        finally
        {
            _shapes.End();
        }

        DrawnItems++;
    }

    private UiQuad QuadOf(in UiDrawItem item)
    {
        var slot = _nextQuad++;
        if (slot < _quads.Length)
        {
            ref readonly var known = ref _quads[slot];
            if (ReferenceEquals(known.Graphic, item.Graphic) && known.Geometry == item.Geometry)
            {
                return known.Quad;
            }
        }
        else
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }

        var quad = UiQuad.FromGeometry(item.Geometry, _viewport);
        // The picture stays: it depends only on the sprite and the library's version, which it checks itself.
        ref var entry = ref _quads[slot];
        entry.Graphic = item.Graphic;
        entry.Geometry = item.Geometry;
        entry.Quad = quad;
        return quad;
    }

    // What one place of the draw order drew last frame: the graphic, its geometry and window rectangle, and for an
    // image its picture.
    private struct Slot
    {
        public Graphic? Graphic;
        public UiGeometry Geometry;
        public UiQuad Quad;
        public PictureSlot Picture;
    }

    private void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        _images.Prepare();
    }
}
