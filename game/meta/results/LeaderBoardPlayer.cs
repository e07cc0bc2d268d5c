using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>The player's row: its place and coins are kept in the preferences store, not in the object.</summary>
public sealed partial class LeaderBoardPlayer : LeaderBoardMember
{
    public const string PLAYER_PLACE_KEY = "PlayerPlace";
    public const string PLAYER_COINS_COUNT_KEY = "PlayerCoinsCount";
    public const int DEFAULT_START_POSITION = 10000;

    /// <summary>The place before the first win.</summary>
    [SerializeField]
    private int _startPos = DEFAULT_START_POSITION;

    public override int Place
    {
        get => Runtime.Preferences.HasKey(PLAYER_PLACE_KEY) ? Runtime.Preferences.GetInt(PLAYER_PLACE_KEY) : _startPos;
        set => Runtime.Preferences.SetInt(PLAYER_PLACE_KEY, value);
    }

    public override int CoinsCount
    {
        get => Runtime.Preferences.GetInt(PLAYER_COINS_COUNT_KEY, 0);
        set => Runtime.Preferences.SetInt(PLAYER_COINS_COUNT_KEY, value);
    }
}
