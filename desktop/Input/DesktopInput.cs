using System.Numerics;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine.Input;
using Raylib_cs;

namespace LastPercent.Desktop.Input;

/// <summary>
/// Feeds the window's input into the runtime's <see cref="InputState"/>. raylib samples its input state once per
/// poll, so the host polls several times while it waits for the next frame and calls <see cref="Sample"/> after
/// every poll: a click shorter than a frame is still seen as a press and a release. The mouse is the finger
/// (positions mapped into the letterboxed picture, origin bottom-left); a press outside the picture is ignored,
/// and a drag that leaves it stays at its edge. Esc and the other named keys go to the game; Space taps the
/// picture's centre (pressed for one frame); F11 and the close button are the host's.
/// </summary>
public sealed class DesktopInput
{
    private const int BUTTONS = 3;
    private const int MAX_RAYLIB_KEY = 400;

    private readonly InputState _input;
    private readonly bool[] _captured = new bool[BUTTONS];
    private readonly bool[] _keyHeld = new bool[MAX_RAYLIB_KEY];
    private readonly List<KeyboardKey> _heldKeys = new(16);
    private Vector2 _lastMouse = new(float.NaN);
    private int _windowWidth;
    private int _windowHeight;
    private float _dpiScale;
    private bool _focused = true;
    private bool _everFocused;
    private TapState _tap;

    public DesktopInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _input = input;
    }

    private enum TapState
    {
        None,
        PressQueued,
        Held,
    }

    /// <summary>Where the picture sits in the window now.</summary>
    public Viewport Viewport { get; private set; } = Letterbox.Fit(Engine.ScreenState.DEFAULT_WIDTH, Engine.ScreenState.DEFAULT_HEIGHT);

    /// <summary>Set once the window's close button was pressed; it stays set.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True while a scripted click holds the pointer; the mouse waits.</summary>
    public bool PointerHeldElsewhere { get; set; }

    /// <summary>F11 presses not yet handled by the host.</summary>
    public int PendingFullscreenToggles { get; set; }

    /// <summary>Reads what the last poll brought: close button, size, focus, mouse and keys.</summary>
    public void Sample()
    {
        // raylib reports the close button for one poll only.
        if (Raylib.WindowShouldClose())
        {
            CloseRequested = true;
        }

        SampleWindow();
        SampleFocus();
        SampleMouse();
        SampleKeys();
    }

    /// <summary>Before each tick: ends the Space tap of the last frame.</summary>
    public void BeforeTick()
    {
        switch (_tap)
        {
            case TapState.PressQueued:
                _tap = TapState.Held;
                break;
            case TapState.Held:
                _input.PointerReleased(PointerButton.Left);
                _tap = TapState.None;

                // The pointer goes back to where the mouse is.
                _lastMouse = new Vector2(float.NaN);
                break;
        }
    }

    private void SampleWindow()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var dpi = Raylib.GetWindowScaleDPI().X;
        if (width <= 0 || height <= 0 || (width == _windowWidth && height == _windowHeight && dpi == _dpiScale))
        {
            return;
        }

        _windowWidth = width;
        _windowHeight = height;
        _dpiScale = dpi > 0f ? dpi : 1f;
        Viewport = Letterbox.Fit(width, height, _dpiScale);
        _input.ScreenResized(Viewport.Width, Viewport.Height);
    }

    private void SampleFocus()
    {
        // Without a window manager (a virtual display) the window never gets focus: then it is not lost either.
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        if (focused != _focused && _everFocused)
        {
            _focused = focused;
            _input.FocusChanged(focused);
        }
    }

    private void SampleMouse()
    {
        var mouse = Raylib.GetMousePosition();
        var viewport = Viewport;
        var tapOrScript = _tap != TapState.None || PointerHeldElsewhere;
        if (mouse != _lastMouse && !tapOrScript)
        {
            var anyCaptured = _captured[0] || _captured[1] || _captured[2];
            if (anyCaptured)
            {
                _input.PointerMoved(viewport.WindowToScreen(viewport.Clamp(mouse)));
            }
            else if (viewport.Contains(mouse))
            {
                _input.PointerMoved(viewport.WindowToScreen(mouse));
            }

            _lastMouse = mouse;
        }

        for (var b = 0; b < BUTTONS; b++)
        {
            var button = (MouseButton)b;
            var pointer = (PointerButton)b;
            if (Raylib.IsMouseButtonPressed(button) && !_captured[b] && viewport.Contains(mouse) && !(tapOrScript && pointer == PointerButton.Left))
            {
                _input.PointerMoved(viewport.WindowToScreen(mouse));
                _input.PointerPressed(pointer);
                _captured[b] = true;
            }

            if (_captured[b] && !Raylib.IsMouseButtonDown(button))
            {
                _input.PointerMoved(viewport.WindowToScreen(viewport.Clamp(mouse)));
                _input.PointerReleased(pointer);
                _captured[b] = false;
            }
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero && viewport.Contains(mouse))
        {
            _input.PointerScrolled(wheel);
        }
    }

    private void SampleKeys()
    {
        for (var raylibKey = (KeyboardKey)Raylib.GetKeyPressed(); raylibKey != KeyboardKey.Null; raylibKey = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (raylibKey)
            {
                case KeyboardKey.F11:
                    PendingFullscreenToggles++;
                    break;
                case KeyboardKey.Space:
                    TapCentre();
                    break;
                default:
                    var key = KeyMap.ToKey(raylibKey);
                    if (key != Key.None && (int)raylibKey < MAX_RAYLIB_KEY)
                    {
                        _input.KeyPressed(key);
                        if (!_keyHeld[(int)raylibKey])
                        {
                            _keyHeld[(int)raylibKey] = true;
                            _heldKeys.Add(raylibKey);
                        }
                    }

                    break;
            }
        }

        // A key pressed and released within one poll is already up here: its release follows its press.
        for (var i = _heldKeys.Count - 1; i >= 0; i--)
        {
            var raylibKey = _heldKeys[i];
            if (!Raylib.IsKeyDown(raylibKey))
            {
                _input.KeyReleased(KeyMap.ToKey(raylibKey));
                _keyHeld[(int)raylibKey] = false;
                _heldKeys.RemoveAt(i);
            }
        }
    }

    private void TapCentre()
    {
        if (_tap != TapState.None || PointerHeldElsewhere || _captured[(int)PointerButton.Left])
        {
            return;
        }

        var viewport = Viewport;
        _input.PointerMoved(new Vector2(viewport.Width * 0.5f, viewport.Height * 0.5f));
        _input.PointerPressed(PointerButton.Left);
        _tap = TapState.PressQueued;
    }
}
