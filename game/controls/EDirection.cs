namespace LastPercent.Game.Controls;

/// <summary>The four screen directions of the slide and swipe schemes.</summary>
public enum EDirection
{
    Up = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}
