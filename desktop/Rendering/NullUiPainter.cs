using LastPercent.Engine;

namespace LastPercent.Desktop.Rendering;

/// <summary>Paints nothing: the stand-in while the program has no UI drawing.</summary>
public sealed class NullUiPainter : IUiPainter
{
    public void Paint(Runtime runtime, Viewport viewport)
    {
    }
}
