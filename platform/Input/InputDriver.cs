using System.Numerics;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Input;

/// <summary>
/// Plays a player's pointer and keyboard moves into a headless runtime, stepping frames as it goes, so that tests
/// and play-through scripts read like the moves: <c>Tap(button)</c>, <c>Swipe(from, to)</c>, <c>Press(phone)</c>.
/// Targets are screen positions, UI elements (the centre of their rectangle) or 3D objects (their position through
/// the main camera). A press is held for at least one frame before its release, except in <see cref="QuickClick(Vector2, PointerButton)"/>,
/// which presses and releases within one frame as a fast mouse click can.
/// </summary>
public sealed class InputDriver
{
    public InputDriver(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        host.Runtime.GetSystem<EventSystem>();
        Input = host.Runtime.GetSystem<InputState>();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public InputState Input { get; }

    /// <summary>Where the pointer is (or will be once the queued moves are played).</summary>
    public Vector2 PointerPosition => Input.QueuedPointerPosition;

    /// <summary>The screen point a tap on <paramref name="target"/> goes to; throws when the target cannot be tapped there.</summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
        {
            throw new InvalidOperationException($"'{target.Name}' is destroyed.");
        }

        if (!target.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{target.Name}' is not active, so it is not on screen.");
        }

        Vector2 point;
        if (target.Transform is RectTransform rect)
        {
            Runtime.GetSystem<CanvasSystem>().RebuildLayouts();
            point = rect.GetScreenRect().Center;
        }
        else
        {
            var camera = Runtime.MainCamera ?? throw new InvalidOperationException($"There is no enabled camera to find '{target.Name}' on screen.");
            var screen = camera.WorldToScreenPoint(target.Transform.Position);
            if (screen.Z <= camera.NearClipPlane)
            {
                throw new InvalidOperationException($"'{target.Name}' is behind the camera '{camera.Name}'.");
            }

            point = new Vector2(screen.X, screen.Y);
        }

        if (point.X < 0f || point.Y < 0f || point.X >= Runtime.Screen.Width || point.Y >= Runtime.Screen.Height)
        {
            throw new InvalidOperationException(
                $"'{target.Name}' is off screen at ({point.X:0.#}, {point.Y:0.#}) of {Runtime.Screen.Width} x {Runtime.Screen.Height}.");
        }

        return point;
    }

    public Vector2 ScreenPointOf(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ScreenPointOf(target.GameObject);
    }

    /// <summary>Moves the pointer (no button) and steps one frame.</summary>
    public void MoveTo(Vector2 position)
    {
        Input.PointerMoved(position);
        Step(1);
    }

    /// <summary>Moves the pointer to <paramref name="position"/>, presses and steps one frame; the button stays down.</summary>
    public void Press(Vector2 position, PointerButton button = PointerButton.Left)
    {
        if (Input.IsQueuedDown(button))
        {
            throw new InvalidOperationException($"The {button} button is already down; release it first.");
        }

        Input.PointerMoved(position);
        Input.PointerPressed(button);
        Step(1);
    }

    public void Press(GameObject target, PointerButton button = PointerButton.Left) => Press(ScreenPointOf(target), button);

    public void Press(Component target, PointerButton button = PointerButton.Left) => Press(ScreenPointOf(target), button);

    /// <summary>Releases the button where the pointer is and steps one frame.</summary>
    public void Release(PointerButton button = PointerButton.Left)
    {
        if (!Input.IsQueuedDown(button))
        {
            throw new InvalidOperationException($"The {button} button is not down.");
        }

        Input.PointerReleased(button);
        Step(1);
    }

    /// <summary>A tap: press (held one frame), then release at the same place. Two frames.</summary>
    public void Tap(Vector2 position, PointerButton button = PointerButton.Left)
    {
        Press(position, button);
        Release(button);
    }

    public void Tap(GameObject target, PointerButton button = PointerButton.Left) => Tap(ScreenPointOf(target), button);

    public void Tap(Component target, PointerButton button = PointerButton.Left) => Tap(ScreenPointOf(target), button);

    /// <summary>A press and a release inside one frame (a fast click). One frame.</summary>
    public void QuickClick(Vector2 position, PointerButton button = PointerButton.Left)
    {
        if (Input.IsQueuedDown(button))
        {
            throw new InvalidOperationException($"The {button} button is already down; release it first.");
        }

        Input.PointerMoved(position);
        Input.PointerPressed(button);
        Input.PointerReleased(button);
        Step(1);
    }

    public void QuickClick(Component target, PointerButton button = PointerButton.Left) => QuickClick(ScreenPointOf(target), button);

    /// <summary>Holds the current buttons for <paramref name="frames"/> frames without moving.</summary>
    public void Hold(int frames) => Step(frames);

    /// <summary>Steps frames with no input.</summary>
    public void Wait(int frames) => Step(frames);

    public void WaitSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Moves the held pointer in a straight line to <paramref name="position"/>, one step per frame over <paramref name="frames"/> frames.</summary>
    public void DragTo(Vector2 position, int frames = 10)
    {
        if (!Input.IsQueuedDown(PointerButton.Left) && !Input.IsQueuedDown(PointerButton.Right) && !Input.IsQueuedDown(PointerButton.Middle))
        {
            throw new InvalidOperationException("A drag needs a button down: Press first.");
        }

        MoveOver(position, frames);
    }

    public void DragTo(Component target, int frames = 10) => DragTo(ScreenPointOf(target), frames);

    /// <summary>Moves the pointer in a straight line (any buttons held stay held), one step per frame.</summary>
    public void MoveOver(Vector2 position, int frames = 10)
    {
        if (frames < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(frames), frames, "A movement takes at least one frame.");
        }

        var from = Input.QueuedPointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Input.PointerMoved(Vector2.Lerp(from, position, (float)i / frames));
            Step(1);
        }
    }

    /// <summary>Press at <paramref name="from"/>, drag to <paramref name="to"/> over <paramref name="frames"/> frames, release there.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 10, PointerButton button = PointerButton.Left)
    {
        Press(from, button);
        MoveOver(to, frames);
        Release(button);
    }

    /// <summary>A swipe that starts on <paramref name="target"/> and moves by <paramref name="offset"/> pixels.</summary>
    public void Swipe(Component target, Vector2 offset, int frames = 10)
    {
        var from = ScreenPointOf(target);
        Swipe(from, from + offset, frames);
    }

    public void Swipe(GameObject target, Vector2 offset, int frames = 10)
    {
        var from = ScreenPointOf(target);
        Swipe(from, from + offset, frames);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (y positive away from the player) and steps one frame.</summary>
    public void Scroll(Vector2 notches)
    {
        Input.PointerScrolled(notches);
        Step(1);
    }

    public void PressKey(Key key)
    {
        Input.KeyPressed(key);
        Step(1);
    }

    public void ReleaseKey(Key key)
    {
        Input.KeyReleased(key);
        Step(1);
    }

    /// <summary>Presses a key, holds it one frame, releases it. Two frames.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    private void Step(int frames)
    {
        if (frames < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frames), frames, "Frames cannot be negative.");
        }

        Host.Step(frames);
    }
}
