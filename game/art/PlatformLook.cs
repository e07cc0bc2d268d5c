namespace LastPercent.Game.Art;

/// <summary>Which jumping platform a model shows: one that jumps on, one that jumps far, one that gives way.</summary>
public enum PlatformLook
{
    Classic = 0,
    Speed = 1,
    Avoid = 2,
}
