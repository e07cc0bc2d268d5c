using LastPercent.Desktop.Rendering;
using LastPercent.Engine.UI;
using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The scissor of the UI pass: each item's clip (scroll views) and short extra clips (rounded fills). The scissor
/// is only changed when the clip does, because every change flushes raylib's batch.
/// </summary>
public sealed class ClipState
{
    private ScissorRect? _itemClip;
    private ScissorRect? _applied;

    /// <summary>Takes the clip of the next item; false when nothing of it can show.</summary>
    public bool BeginItem(in UiDrawItem item, Viewport viewport)
    {
        _itemClip = item.IsClipped ? ScissorRect.FromScreen(item.ClipRect, viewport) : null;
        if (_itemClip is { IsEmpty: true })
        {
            return false;
        }

        Apply(_itemClip);
        return true;
    }

    /// <summary>Narrows the scissor to <paramref name="window"/> inside the item's clip; false when nothing is left.</summary>
    public bool Narrow(UiRect window)
    {
        var rect = ScissorRect.FromWindow(window);
        if (_itemClip is { } clip)
        {
            rect = rect.Intersect(clip);
        }

        if (rect.IsEmpty)
        {
            return false;
        }

        Apply(rect);
        return true;
    }

    /// <summary>Back to the item's clip after <see cref="Narrow"/>.</summary>
    public void Widen() => Apply(_itemClip);

    /// <summary>Ends any scissor at the end of the pass.</summary>
    public void End()
    {
        _itemClip = null;
        Apply(null);
    }

    private void Apply(ScissorRect? rect)
    {
        if (rect == _applied)
        {
            return;
        }

        if (rect is { } r)
        {
            Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }

        _applied = rect;
    }
}
