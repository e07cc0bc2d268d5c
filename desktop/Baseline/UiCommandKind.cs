namespace LastPercent.Desktop.Baseline;

/// <summary>What a recorded UI command draws, each with one raylib call (text with outline: a few).</summary>
internal enum UiCommandKind
{
    Rectangle,
    RoundedRectangle,
    Sector,
    Picture,
    Text,
}
