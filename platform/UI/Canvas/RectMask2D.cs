namespace LastPercent.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its descendants to its own screen rectangle (a scroll view's viewport).</summary>
public sealed class RectMask2D : Component
{
}
