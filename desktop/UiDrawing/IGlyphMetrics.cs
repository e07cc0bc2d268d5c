namespace LastPercent.Desktop.UiDrawing;

/// <summary>How far the pen moves for one character, in pixels at the size being laid out.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);
}
