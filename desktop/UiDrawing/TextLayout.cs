using System.Text;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// A text broken into lines: at its line breaks, and between words where a line would grow wider than the wrap
/// width (a word wider than that stays whole). It keeps its arrays between texts, so laying out a changed text
/// allocates nothing once they are large enough.
/// </summary>
public sealed class TextLayout
{
    private int[] _codepoints = new int[32];
    private TextLine[] _lines = new TextLine[4];

    /// <summary>The text this layout was made from.</summary>
    public string Source { get; private set; } = string.Empty;

    public float PixelSize { get; private set; }

    public bool Bold { get; private set; }

    public float WrapWidth { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The widest line's width in pixels.</summary>
    public float Width { get; private set; }

    /// <summary>The text's codepoints without its line breaks; lines index into it.</summary>
    public int[] Codepoints => _codepoints;

    public TextLine Line(int index) => (uint)index < (uint)LineCount ? _lines[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Whether this layout was made for exactly these inputs.</summary>
    public bool Matches(string text, float pixelSize, bool bold, float wrapWidth) =>
        HasSource(text) && pixelSize == PixelSize && bold == Bold && wrapWidth == WrapWidth;

    /// <summary>Whether this layout was made from <paramref name="text"/> (at whatever size).</summary>
    public bool HasSource(string text) => ReferenceEquals(text, Source) || string.Equals(text, Source, StringComparison.Ordinal);

    /// <summary>Lays out <paramref name="text"/>; lines grow at most <paramref name="wrapWidth"/> pixels wide (0 or less: no wrapping).</summary>
    public void Build<TMetrics>(string text, float pixelSize, bool bold, float wrapWidth, TMetrics metrics)
        where TMetrics : IGlyphMetrics
    {
        // No null check of the metrics: it would box a struct's copy on every layout.
        ArgumentNullException.ThrowIfNull(text);
        Source = text;
        PixelSize = pixelSize;
        Bold = bold;
        WrapWidth = wrapWidth;
        LineCount = 0;
        Width = 0f;

        var count = 0;
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthBeforeBreak = 0f;
        var widthAfterBreak = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                AddLine(lineStart, count - lineStart, metrics);
                lineStart = count;
                width = 0f;
                breakAt = -1;
                continue;
            }

            if (codepoint == '\r' || (Rune.IsControl(rune) && codepoint != '\t'))
            {
                continue;
            }

            var advance = metrics.Advance(codepoint);
            if (codepoint == ' ')
            {
                breakAt = count;
                widthBeforeBreak = width;
                widthAfterBreak = 0f;
            }
            else if (wrapWidth > 0f && width + advance > wrapWidth && breakAt >= lineStart && widthBeforeBreak > 0f)
            {
                AddLine(lineStart, breakAt - lineStart, metrics);
                lineStart = breakAt + 1;
                width = widthAfterBreak;
                breakAt = -1;
            }

            if (codepoint != ' ')
            {
                widthAfterBreak += advance;
            }

            Append(ref count, codepoint);
            width += advance;
        }

        AddLine(lineStart, count - lineStart, metrics);
    }

    private void Append(ref int count, int codepoint)
    {
        if (count == _codepoints.Length)
        {
            Array.Resize(ref _codepoints, _codepoints.Length * 2);
        }

        _codepoints[count++] = codepoint;
    }

    private void AddLine<TMetrics>(int start, int count, TMetrics metrics)
        where TMetrics : IGlyphMetrics
    {
        while (count > 0 && _codepoints[start + count - 1] == ' ')
        {
            count--;
        }

        var width = 0f;
        for (var i = 0; i < count; i++)
        {
            width += metrics.Advance(_codepoints[start + i]);
        }

        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        _lines[LineCount++] = new TextLine(start, count, width);
        Width = MathF.Max(Width, width);
    }
}
