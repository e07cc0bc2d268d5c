using UiText = LastPercent.Engine.UI.Text;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// One layout per text element, remade only when its text, size, weight or wrap width changes, so that drawing
/// an unchanged UI allocates nothing. Texts come in the same order frame after frame, so each one's layout is
/// first looked for where the same text stood in the last frame, before the table. Layouts of destroyed
/// elements are dropped now and then.
/// </summary>
public sealed class TextLayoutCache
{
    private const int PURGE_INTERVAL_FRAMES = 300;

    private readonly Dictionary<UiText, TextLayout> _layouts = [];
    private readonly List<UiText> _dead = [];
    private (UiText? Text, TextLayout? Layout)[] _byOrder = new (UiText?, TextLayout?)[16];
    private int _nextInOrder;
    private int _framesSincePurge;

    public int Count => _layouts.Count;

    /// <summary>The element's layout, with <paramref name="rebuilt"/> true when it had to be made again.</summary>
    public TextLayout Get(UiText text, float pixelSize, float wrapWidth, out bool rebuilt)
    {
        ArgumentNullException.ThrowIfNull(text);
        var order = _nextInOrder++;
        if (order < _byOrder.Length && ReferenceEquals(_byOrder[order].Text, text))
        {
            var known = _byOrder[order].Layout!;
            rebuilt = !known.Matches(text.Value, pixelSize, text.Bold, wrapWidth);
            return known;
        }

        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
            rebuilt = true;
        }
        else
        {
            rebuilt = !layout.Matches(text.Value, pixelSize, text.Bold, wrapWidth);
        }

        if (order >= _byOrder.Length)
        {
            Array.Resize(ref _byOrder, Math.Max(order + 1, _byOrder.Length * 2));
        }

        _byOrder[order] = (text, layout);
        return layout;
    }

    /// <summary>Call once per frame: the next text is the first of a frame again; layouts of destroyed elements are dropped every few seconds.</summary>
    public void EndFrame()
    {
        _nextInOrder = 0;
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

        if (_dead.Count > 0)
        {
            Array.Clear(_byOrder);
        }

        _dead.Clear();
    }
}
