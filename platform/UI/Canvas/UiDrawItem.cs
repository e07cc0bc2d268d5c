namespace LastPercent.Engine.UI;

/// <summary>
/// One graphic to draw, in draw order: <see cref="Color"/> is the graphic's colour with its button tint and the
/// alpha of its canvas groups applied; when <see cref="IsClipped"/>, only the part inside <see cref="ClipRect"/>
/// (screen pixels) is drawn. <see cref="Geometry"/> is where the graphic's rectangle lies on screen (its world
/// corners, pixels under a screen canvas) with its local rectangle. Sizes in the graphic (font size, corner radius,
/// outline width) are the element's local units: multiply by its <see cref="Transform.LossyScale"/> for pixels (the
/// canvas's <see cref="Canvas.ScaleFactor"/> when nothing in between is scaled).
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Color Color, bool IsClipped, Rect ClipRect, UiGeometry Geometry);
