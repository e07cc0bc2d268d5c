namespace LastPercent.Engine.Paths;

/// <summary>How a path runs between its control points.</summary>
public enum PathSmoothing
{
    /// <summary>Straight segments from point to point.</summary>
    None,

    /// <summary>A smooth curve through every point (centripetal Catmull-Rom: no loops or cusps between close points).</summary>
    CatmullRom,

    /// <summary>
    /// Cubic Bezier segments: anchor, handle, handle, anchor, handle, handle, anchor... The curve passes through
    /// the anchors. An open path has 3k + 1 points; a closed one 3k, its last two being the handles back to the start.
    /// </summary>
    Bezier,
}
