/*
 * Fills a competitor's row with a name and a flag, each drawn at random from its own asset when
 * the matching update method is called.
 */
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>A made-up competitor: a random name and flag beside the place and coins.</summary>
public sealed partial class LeaderBoardOtherMember : LeaderBoardMember
{
    [SerializeField]
    private Image? _flagIcon;

    [SerializeField]
    private Text? _nameText;

    [SerializeField]
    private Flags? _flags;

    [SerializeField]
    private Names? _names;

    public string ShownName => _nameText?.Value ?? string.Empty;

    public string ShownFlag => _flagIcon?.Sprite?.Name ?? string.Empty;

    public void UpdateName()
    {
        // With a missing reference or an empty list the text keeps its previous value.
        if (_nameText is not null && _names is not null && _names.Values.Count > 0)
        {
            // Nothing is removed from the list, so two rows can draw the same name.
            _nameText.Value = _names.Values[Runtime.Random.Range(0, _names.Values.Count)];
        }
    }

    public void UpdateFlag()
    {
        if (_flagIcon is not null && _flags is not null && _flags.Icons.Count > 0)
        {
            _flagIcon.Sprite = _flags.Icons[Runtime.Random.Range(0, _flags.Icons.Count)];
        }
    }
}
