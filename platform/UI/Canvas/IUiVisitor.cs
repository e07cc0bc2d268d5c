namespace LastPercent.Engine.UI;

/// <summary>Receives the visible graphics of all canvases, back to front (see <see cref="CanvasSystem.Traverse"/>).</summary>
public interface IUiVisitor
{
    void Visit(in UiDrawItem item);
}
