namespace LastPercent.Platform.Input;

internal enum InputEventKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,
    PointerScrolled,
    KeyPressed,
    KeyReleased,
}
