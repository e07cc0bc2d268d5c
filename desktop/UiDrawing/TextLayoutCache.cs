using UiText = LastPercent.Engine.UI.Text;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// One layout per text element, remade only when its text, size, weight or wrap width changes, so that drawing
/// an unchanged UI allocates nothing. Layouts of destroyed elements are dropped now and then.
/// </summary>
public sealed class TextLayoutCache
{
    private const int PURGE_INTERVAL_FRAMES = 300;

    private readonly Dictionary<UiText, TextLayout> _layouts = [];
    private readonly List<UiText> _dead = [];
    private int _framesSincePurge;

    public int Count => _layouts.Count;

    /// <summary>The element's layout, with <paramref name="rebuilt"/> true when it had to be made again.</summary>
    public TextLayout Get(UiText text, float pixelSize, float wrapWidth, out bool rebuilt)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
            rebuilt = true;
            return layout;
        }

        rebuilt = !layout.Matches(text.Value, pixelSize, text.Bold, wrapWidth);
        return layout;
    }

    /// <summary>Call once per frame: drops the layouts of destroyed elements every few seconds.</summary>
    public void EndFrame()
    {
        if (++_framesSincePurge < PURGE_INTERVAL_FRAMES)
        {
            return;
        }

        _framesSincePurge = 0;
        foreach (var text in _layouts.Keys)
        {
            if (text.IsDestroyed)
            {
                _dead.Add(text);
            }
        }

        foreach (var text in _dead)
        {
            _layouts.Remove(text);
        }

        _dead.Clear();
    }
}
