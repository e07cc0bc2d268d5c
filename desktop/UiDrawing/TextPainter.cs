using System.Numerics;
using LastPercent.Desktop.Fonts;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine.UI;
using Raylib_cs;
using UiText = LastPercent.Engine.UI.Text;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// Draws UI texts in the shipped font: broken into lines that fit the element's width, placed by the text's
/// alignment inside its rectangle, with an outline drawn as offset copies beneath. The font size is the text's
/// size times the element's scale on screen. Unturned text sits on whole pixels so that it stays sharp.
/// </summary>
public sealed class TextPainter
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LINE_HEIGHT = 1.08f;

    private const float MIN_PIXEL_SIZE = 1f;
    private const int OUTLINE_COPIES = 8;

    // The outline's copies lie around a circle: their directions, worked out once.
    private static readonly Vector2[] _outlineDirections = OutlineDirections();

    private readonly FontLibrary _fonts;
    private readonly ShapeDrawer _shapes;
    private readonly TextLayoutCache _layouts = new();
    private readonly GlyphAdvanceCache _advances = new();

    public TextPainter(FontLibrary fonts, ShapeDrawer shapes)
    {
        _fonts = fonts;
        _shapes = shapes;
    }

    public TextLayoutCache Layouts => _layouts;

    /// <summary>Where the first line's top lies below the rectangle's top, for a block of text of that height.</summary>
    public static float BlockTop(TextAnchor alignment, float rectHeight, float blockHeight) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (rectHeight - blockHeight) * 0.5f,
        _ => rectHeight - blockHeight,
    };

    /// <summary>Where a line of that width starts right of the rectangle's left edge.</summary>
    public static float LineLeft(TextAnchor alignment, float rectWidth, float lineWidth) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (rectWidth - lineWidth) * 0.5f,
        _ => rectWidth - lineWidth,
    };

    public void Draw(UiText text, Raylib_cs.Color color, in UiQuad quad, float dpiScale)
    {
        var value = text.Value;
        if (value.Length == 0)
        {
            return;
        }

        var scale = MathF.Abs(text.Transform.LossyScale.Y);
        var pixelSize = text.FontSize * scale;
        if (!(pixelSize >= MIN_PIXEL_SIZE) || !float.IsFinite(pixelSize))
        {
            return;
        }

        var layout = _layouts.Get(text, pixelSize, quad.Width, out var rebuilt);
        if (rebuilt && !layout.HasSource(value))
        {
            // A text laid out again only because its size or width changed has had its characters added already.
            _fonts.RequestText(value);
        }

        // The library keeps one atlas per size bucket: asked per frame it finds it without allocating, whatever
        // size an animated text has.
        var font = _fonts.GetFont(pixelSize, text.Bold);
        if (rebuilt)
        {
            layout.Build(value, pixelSize, text.Bold, quad.Width, new FontGlyphMetrics(_advances.For(font), pixelSize));
        }

        var lineHeight = pixelSize * LINE_HEIGHT;
        var blockHeight = ((layout.LineCount - 1) * lineHeight) + pixelSize;
        var top = BlockTop(text.Alignment, quad.Height, blockHeight);
        if (text.HasOutline)
        {
            var outline = ColorConversion.ToRaylib(text.OutlineColor);
            outline.A = (byte)((outline.A * color.A) / 255);
            var width = MathF.Max(text.OutlineWidth * scale, 1f / dpiScale);
            foreach (var direction in _outlineDirections)
            {
                DrawLines(layout, font, text.Alignment, quad, top, lineHeight, direction * width, outline, dpiScale);
            }
        }

        DrawLines(layout, font, text.Alignment, quad, top, lineHeight, Vector2.Zero, color, dpiScale);
    }

    private static Vector2[] OutlineDirections()
    {
        var directions = new Vector2[OUTLINE_COPIES];
        for (var i = 0; i < OUTLINE_COPIES; i++)
        {
            var angle = i * (MathF.PI * 2f / OUTLINE_COPIES);
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return directions;
    }

    private unsafe void DrawLines(
        TextLayout layout, Font font, TextAnchor alignment, in UiQuad quad, float top, float lineHeight, Vector2 offset, Raylib_cs.Color color, float dpiScale)
    {
        var origin = _shapes.Offset + offset;
        fixed (int* codepoints = layout.Codepoints)
        {
            for (var i = 0; i < layout.LineCount; i++)
            {
                var line = layout.Line(i);
                if (line.Count == 0)
                {
                    continue;
                }

                var position = origin + new Vector2(LineLeft(alignment, quad.Width, line.Width), top + (i * lineHeight));
                if (!_shapes.IsRotated)
                {
                    position = new Vector2(MathF.Round(position.X * dpiScale), MathF.Round(position.Y * dpiScale)) / dpiScale;
                }

                Raylib.DrawTextCodepoints(font, codepoints + line.Start, line.Count, position, layout.PixelSize, 0f, color);
            }
        }
    }
}
