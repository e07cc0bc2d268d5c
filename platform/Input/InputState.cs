using System.Numerics;
using System.Runtime.InteropServices;

namespace LastPercent.Engine.Input;

/// <summary>
/// The pointer and keyboard state of one runtime. The host (or a test driver) queues events between frames; at the
/// input stage of the next frame they become that frame's state, in the order they came, so a press and a release
/// that both arrive within one frame are both seen: that frame reports the button as pressed and as released.
/// Game code polls the frame state; the UI event system consumes the frame's pointer events.
/// </summary>
public sealed class InputState : IRuntimeSystem<InputState>, IInputStageSystem
{
    private const int BUTTON_COUNT = 3;
    private const int INITIAL_QUEUE_CAPACITY = 64;

    private readonly Runtime _runtime;
    private readonly bool[] _queuedButtons = new bool[BUTTON_COUNT];
    private readonly bool[] _buttons = new bool[BUTTON_COUNT];
    private readonly bool[] _buttonsDown = new bool[BUTTON_COUNT];
    private readonly bool[] _buttonsUp = new bool[BUTTON_COUNT];
    private readonly int _keyCount;
    private readonly bool[] _queuedKeys;
    private readonly bool[] _keys;
    private readonly bool[] _keysDown;
    private readonly bool[] _keysUp;
    private List<InputEvent> _pending = new(INITIAL_QUEUE_CAPACITY);
    private List<InputEvent> _current = new(INITIAL_QUEUE_CAPACITY);
    private Vector2 _queuedPosition;
    private int _processedFrame = -1;

    public InputState(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _keyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;
        _queuedKeys = new bool[_keyCount];
        _keys = new bool[_keyCount];
        _keysDown = new bool[_keyCount];
        _keysUp = new bool[_keyCount];
    }

    /// <summary>The pointer position in screen pixels (origin bottom-left, y up) after this frame's events.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved during this frame's events.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The wheel movement of this frame, in notches (y positive away from the player).</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>True when any pointer button went down this frame.</summary>
    public bool AnyPointerDownThisFrame { get; private set; }

    /// <summary>True when any pointer button went up this frame.</summary>
    public bool AnyPointerUpThisFrame { get; private set; }

    public bool AnyKeyDownThisFrame { get; private set; }

    /// <summary>The pointer position as the queued events leave it (what the next frame will start from).</summary>
    public Vector2 QueuedPointerPosition => _queuedPosition;

    /// <summary>This frame's events in arrival order.</summary>
    internal ReadOnlySpan<InputEvent> FrameEvents
    {
        get
        {
            EnsureFrame();
            return CollectionsMarshal.AsSpan(_current);
        }
    }

    public static InputState Create(Runtime runtime) => new(runtime);

    public void PointerMoved(Vector2 screenPosition)
    {
        RequireFinite(screenPosition, nameof(screenPosition));
        if (screenPosition == _queuedPosition)
        {
            return;
        }

        _queuedPosition = screenPosition;
        _pending.Add(new InputEvent(InputEventKind.PointerMoved, screenPosition));
    }

    /// <summary>Queues a press at the current pointer position. A press of a button that is already down is ignored.</summary>
    public void PointerPressed(PointerButton button = PointerButton.Left)
    {
        var index = ButtonIndex(button);
        if (_queuedButtons[index])
        {
            return;
        }

        _queuedButtons[index] = true;
        _pending.Add(new InputEvent(InputEventKind.PointerPressed, _queuedPosition, button));
    }

    /// <summary>Queues a release at the current pointer position. A release of a button that is not down is ignored.</summary>
    public void PointerReleased(PointerButton button = PointerButton.Left) => QueueRelease(button, cancelled: false);

    public void PointerScrolled(Vector2 notches)
    {
        RequireFinite(notches, nameof(notches));
        if (notches != Vector2.Zero)
        {
            _pending.Add(new InputEvent(InputEventKind.PointerScrolled, _queuedPosition, Scroll: notches));
        }
    }

    public void KeyPressed(Key key)
    {
        var index = KeyIndex(key);
        if (_queuedKeys[index])
        {
            return;
        }

        _queuedKeys[index] = true;
        _pending.Add(new InputEvent(InputEventKind.KeyPressed, _queuedPosition, Key: key));
    }

    public void KeyReleased(Key key)
    {
        var index = KeyIndex(key);
        if (!_queuedKeys[index])
        {
            return;
        }

        _queuedKeys[index] = false;
        _pending.Add(new InputEvent(InputEventKind.KeyReleased, _queuedPosition, Key: key));
    }

    /// <summary>The window's drawing surface changed size.</summary>
    public void ScreenResized(int width, int height) => _runtime.Screen.SetSize(width, height);

    /// <summary>
    /// The window gained or lost focus. On a loss, buttons and keys still down are released (as cancelled: no
    /// click), since their real release will reach another window.
    /// </summary>
    public void FocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            for (var i = 0; i < BUTTON_COUNT; i++)
            {
                QueueRelease((PointerButton)i, cancelled: true);
            }

            for (var i = 1; i < _keyCount; i++)
            {
                KeyReleased((Key)i);
            }
        }

        _runtime.Application.SetFocus(hasFocus);
    }

    /// <summary>True while the button is held (after this frame's events).</summary>
    public bool GetPointer(int button) => _buttons[ButtonIndex(button)];

    /// <summary>True in the frame the button went down.</summary>
    public bool GetPointerDown(int button) => _buttonsDown[ButtonIndex(button)];

    /// <summary>True in the frame the button went up.</summary>
    public bool GetPointerUp(int button) => _buttonsUp[ButtonIndex(button)];

    public bool GetPointer(PointerButton button) => GetPointer((int)button);

    public bool GetPointerDown(PointerButton button) => GetPointerDown((int)button);

    public bool GetPointerUp(PointerButton button) => GetPointerUp((int)button);

    public bool GetKey(Key key) => _keys[KeyIndex(key)];

    public bool GetKeyDown(Key key) => _keysDown[KeyIndex(key)];

    public bool GetKeyUp(Key key) => _keysUp[KeyIndex(key)];

    /// <summary>Whether the queued events leave the button down (what a driver must release).</summary>
    public bool IsQueuedDown(PointerButton button) => _queuedButtons[ButtonIndex(button)];

    public void ProcessInput() => EnsureFrame();

    /// <summary>Turns the events queued since the last frame into this frame's state; once per frame, whoever asks first.</summary>
    internal void EnsureFrame()
    {
        var frame = _runtime.Time.FrameCount;
        if (frame == _processedFrame)
        {
            return;
        }

        _processedFrame = frame;
        (_pending, _current) = (_current, _pending);
        _pending.Clear();

        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        var start = PointerPosition;
        var position = start;
        var scroll = Vector2.Zero;
        foreach (var e in CollectionsMarshal.AsSpan(_current))
        {
            position = e.Position;
            switch (e.Kind)
            {
                case InputEventKind.PointerPressed:
                    _buttons[(int)e.Button] = true;
                    _buttonsDown[(int)e.Button] = true;
                    break;
                case InputEventKind.PointerReleased:
                    _buttons[(int)e.Button] = false;
                    _buttonsUp[(int)e.Button] = true;
                    break;
                case InputEventKind.PointerScrolled:
                    scroll += e.Scroll;
                    break;
                case InputEventKind.KeyPressed:
                    _keys[(int)e.Key] = true;
                    _keysDown[(int)e.Key] = true;
                    break;
                case InputEventKind.KeyReleased:
                    _keys[(int)e.Key] = false;
                    _keysUp[(int)e.Key] = true;
                    break;
            }
        }

        PointerPosition = position;
        PointerDelta = position - start;
        ScrollDelta = scroll;
        AnyPointerDownThisFrame = Array.IndexOf(_buttonsDown, true) >= 0;
        AnyPointerUpThisFrame = Array.IndexOf(_buttonsUp, true) >= 0;
        AnyKeyDownThisFrame = Array.IndexOf(_keysDown, true) >= 0;
    }

    private static int ButtonIndex(int button) =>
        button is >= 0 and < BUTTON_COUNT
            ? button
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Pointer buttons are 0 (left), 1 (right) and 2 (middle).");

    private static int ButtonIndex(PointerButton button) => ButtonIndex((int)button);

    private int KeyIndex(Key key) =>
        key > Key.None && (int)key < _keyCount
            ? (int)key
            : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.");

    private static void RequireFinite(Vector2 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            throw new ArgumentOutOfRangeException(name, value, "A pointer position or movement must be finite.");
        }
    }

    private void QueueRelease(PointerButton button, bool cancelled)
    {
        var index = ButtonIndex(button);
        if (!_queuedButtons[index])
        {
            return;
        }

        _queuedButtons[index] = false;
        _pending.Add(new InputEvent(InputEventKind.PointerReleased, _queuedPosition, button, Cancelled: cancelled));
    }
}
