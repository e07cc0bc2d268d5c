namespace LastPercent.Engine.Input;

/// <summary>A pointer button; the left button (or the first finger) is the primary pointer, index 0.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
