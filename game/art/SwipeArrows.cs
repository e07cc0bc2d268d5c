namespace LastPercent.Game.Art;

/// <summary>Which arrows a swipe block shows on top: the ways it may be swiped.</summary>
[Flags]
public enum SwipeArrows
{
    None = 0,
    Forward = 1,
    Back = 2,
    Left = 4,
    Right = 8,
    All = Forward | Back | Left | Right,
}
