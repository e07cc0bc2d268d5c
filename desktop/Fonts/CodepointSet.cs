using System.Text;

namespace LastPercent.Desktop.Fonts;

/// <summary>
/// The characters the fonts must hold: printable ASCII, which is all the game's own texts use, plus every character
/// of the texts added. <see cref="Version"/> grows when a new one arrives, so that the font atlases know to rebuild.
/// Latin-1 and typographic marks used to be held from the start: 227 glyphs where the texts need 95, which more
/// than doubled every atlas (about 2 MiB of the start's five); a text that brings one now costs one rebuild.
/// </summary>
public sealed class CodepointSet
{
    private readonly HashSet<int> _codepoints = [];
    private int[] _sorted = [];
    private int _sortedVersion = -1;

    public CodepointSet()
    {
        AddRange(0x20, 0x7E);
    }

    public int Version { get; private set; }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Adds every character of <paramref name="text"/>; cheap when all are known already.</summary>
    public void Add(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            // Line breaks and other controls are layout, not glyphs.
            if (!Rune.IsControl(rune) && _codepoints.Add(rune.Value))
            {
                Version++;
            }
        }
    }

    public void Add(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var text in texts)
        {
            Add(text);
        }
    }

    /// <summary>The codepoints in ascending order (a cached array, rebuilt after additions).</summary>
    public int[] ToSortedArray()
    {
        if (_sortedVersion != Version)
        {
            _sorted = [.. _codepoints];
            Array.Sort(_sorted);
            _sortedVersion = Version;
        }

        return _sorted;
    }

    private void AddRange(int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            if (_codepoints.Add(c))
            {
                Version++;
            }
        }
    }
}
