namespace LastPercent.Engine.UI;

/// <summary>How a canvas scales its reference resolution to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>The whole reference area fits in the window (the smaller of the width and height ratios).</summary>
    Shrink,

    /// <summary>The reference area covers the window (the larger ratio); part of it may fall outside.</summary>
    Expand,

    /// <summary>Blends the width ratio (0) and the height ratio (1) by <see cref="Canvas.MatchWidthOrHeight"/>, logarithmically.</summary>
    MatchWidthOrHeight,
}
