namespace LastPercent.Desktop.UiDrawing;

/// <summary>One laid-out line: a run of a layout's codepoints and its width in pixels (trailing spaces left out).</summary>
public readonly record struct TextLine(int Start, int Count, float Width);
