namespace LastPercent.Game.Swipe;

/// <summary>The way a <see cref="Rotation"/> spins about its object's forward axis.</summary>
public enum ERotateDirection
{
    Right = 0,
    Left = 1,
}
