namespace LastPercent.Game.Controls;

/// <summary>The four screen directions of slides, swipes and swipe prompts.</summary>
public enum EDirection
{
    Up = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}
