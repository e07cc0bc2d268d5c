/*
 * Selects how InputState.EnsureFrame folds a queued event into the frame's state.
 */
namespace LastPercent.Engine.Input;

internal enum InputEventKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,
    PointerScrolled,
    KeyPressed,
    KeyReleased,
}
