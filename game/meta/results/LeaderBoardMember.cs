using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>One row of the leaderboard: a place and a coin count, each shown as a number.</summary>
public abstract partial class LeaderBoardMember : Component
{
    [SerializeField]
    private Text? _placeText;

    [SerializeField]
    private Text? _coinsCountText;

    private int _place;
    private int _coinsCount;
    [NonSerialized]
    private int? _shownPlace;

    [NonSerialized]
    private int? _shownCoinsCount;

    public virtual int Place
    {
        get => _place;
        set => _place = value;
    }

    public virtual int CoinsCount
    {
        get => _coinsCount;
        set => _coinsCount = value;
    }

    /// <summary>A place of 0 or below changes nothing.</summary>
    public void SetPlace(int place)
    {
        if (place <= 0)
        {
            return;
        }

        Place = place;
        Show(_placeText, Place, ref _shownPlace);
    }

    public void SetCoinsCount(int coinsCount)
    {
        CoinsCount = coinsCount;
        Show(_coinsCountText, CoinsCount, ref _shownCoinsCount);
    }

    // The scroll rewrites the player's row every frame; a label is only rebuilt when its number changes.
    private static void Show(Text? label, int value, ref int? shown)
    {
        if (label is null || shown == value)
        {
            return;
        }

        shown = value;
        label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
