/*
 * Translates raylib key codes into the engine's keys with one stateless switch. DesktopInput calls
 * it for a key's press and again for its release, so the same input must give the same result both
 * times.
 */
using LastPercent.Engine.Input;
using Raylib_cs;

namespace LastPercent.Desktop.Input;

/// <summary>raylib's keys as the runtime's; keys the game has no name for map to <see cref="Key.None"/>.</summary>
public static class KeyMap
{
    /// <summary>
    /// The letter, digit and function key arms carry the offset within the range across, so C, two
    /// past A, becomes Key.A + 2. This needs both enums to keep each run consecutive and in the
    /// same order.
    /// </summary>
    public static Key ToKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.LeftShift => Key.LeftShift,
        KeyboardKey.RightShift => Key.RightShift,
        KeyboardKey.LeftControl => Key.LeftControl,
        KeyboardKey.RightControl => Key.RightControl,
        KeyboardKey.LeftAlt => Key.LeftAlt,
        KeyboardKey.RightAlt => Key.RightAlt,
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        _ => Key.None,
    };
}
