using LastPercent.Engine;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Draws the runtime's UI model over the 3D picture, after the 3D pass of each frame, in window coordinates
/// (raylib's 2D calls). The drawing class is found by <see cref="UiPainterFactory"/>: a non-abstract class in the
/// namespace <c>LastPercent.Desktop.UiDrawing</c> implementing this interface, with a public constructor taking a
/// <see cref="UiPaintServices"/> (or none). It is disposed with the renderer if it is <see cref="IDisposable"/>.
/// </summary>
public interface IUiPainter
{
    /// <summary>Paints the UI into <paramref name="viewport"/>; the runtime's screen is that rectangle, origin bottom-left.</summary>
    void Paint(Runtime runtime, Viewport viewport);
}
