using System.Numerics;

namespace LastPercent.Engine.Input;

/// <summary>
/// One queued input event. <see cref="Position"/> is the pointer position when it happened; <see cref="Cancelled"/>
/// marks a release the input layer made up (focus lost while held), which must not count as a click.
/// </summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position,
    PointerButton Button = PointerButton.Left,
    Key Key = Key.None,
    Vector2 Scroll = default,
    bool Cancelled = false);
