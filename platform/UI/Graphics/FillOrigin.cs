namespace LastPercent.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use <see cref="Left"/> or <see cref="Right"/> (anything else reads as left),
/// vertical fills <see cref="Bottom"/> or <see cref="Top"/> (anything else reads as bottom), radial fills any side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
