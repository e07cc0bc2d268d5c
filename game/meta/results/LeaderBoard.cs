using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>
/// The made-up leaderboard of the basic win menu: competitors around the player's stored place, whose coin counts
/// line up so that, when the climb ends, the player has exactly the coins of the row it took over. The rows scroll
/// under the player's fixed row while its place counts down and its coins count up.
/// </summary>
public sealed partial class LeaderBoard : Component
{
    public const int MIN_CLIMB = 14;
    public const int MAX_CLIMB_EXCLUSIVE = 18;
    private const int ROWS_BELOW_PLAYER = 5;
    private const int ROWS_ABOVE_TARGET = 3;
    private const float SCROLL_RATE = 5f;
    private const float SETTLED_DISTANCE = 1f;

    [SerializeField]
    private LeaderBoardPlayer? _player;

    [SerializeField]
    private RectTransform? _content;

    /// <summary>The competitor rows, top of the content first.</summary>
    [SerializeField]
    private LeaderBoardOtherMember[] _members = [];

    private readonly WaitForEndOfFrame _endOfFrame = new();
    private Routine? _moving;
    private int _placeIncrease;
    private bool _inited;

    /// <summary>The callback of the climb in progress.</summary>
    public Action? OnEndAnimation { get; set; }

    /// <summary>Places climbed in the current win.</summary>
    public int PlaceIncrease => _placeIncrease;

    public bool IsMoving => _moving is not null;

    public IReadOnlyList<LeaderBoardOtherMember> Members => _members;

    public LeaderBoardPlayer? Player => _player;

    private int PlayerPlace => _player?.Place ?? 0;

    /// <summary>Fills the board for this win: the climb is drawn and the rows are lined up on <paramref name="coins"/>.</summary>
    public void Init(int coins)
    {
        _placeIncrease = Runtime.Random.Range(MIN_CLIMB, MAX_CLIMB_EXCLUSIVE);
        UpdatePlayerData(PlayerPlace, coins - _placeIncrease);
        UpdateMembersData(PlayerPlace, _player?.CoinsCount ?? 0);
        _inited = true;
    }

    /// <summary>
    /// Scrolls to the player's new place and calls <paramref name="onEnd"/> when the scroll ends. A climb that
    /// starts no scroll (near the top, or too few rows) ends at once, so the menu always goes on.
    /// </summary>
    public void StartAnimation(Action? onEnd)
    {
        OnEndAnimation = onEnd;
        if (!MoveTo(PlayerPlace - _placeIncrease, immediatly: false))
        {
            OnEndAnimation?.Invoke();
        }
    }

    public void UpdatePlayerData(int place, int coinsCount)
    {
        if (_player is null)
        {
            return;
        }

        if (!_inited)
        {
            _player.SetPlace(place);
        }

        _player.SetCoinsCount(coinsCount);
    }

    public void UpdateMembersData(int playerPlace, int coinsCount)
    {
        var count = _members.Length;
        if (count == 0)
        {
            return;
        }

        var k = count - ROWS_BELOW_PLAYER;
        var first = k < playerPlace ? playerPlace - k : k - playerPlace;
        for (var i = 0; i < count; i++)
        {
            UpdateMemberData(i, first + i, k + coinsCount - i);
        }
    }

    public void UpdateMemberData(int index, int place, int coinsCount)
    {
        var member = _members[index];
        member.SetPlace(place);
        member.SetCoinsCount(coinsCount);
        if (!_inited)
        {
            member.UpdateName();
            member.UpdateFlag();
        }
    }

    /// <summary>The first row at <paramref name="place"/>, or 0 when none is.</summary>
    public int FindIndexOfPlace(int place)
    {
        for (var i = 0; i < _members.Length; i++)
        {
            if (_members[i].Place == place)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The vertical spacing of the rows; 0 with fewer than two.</summary>
    public float GetOffsetBetweenMembers() =>
        _members.Length < 2 ? 0f : MathF.Abs(_members[1].Transform.LocalPosition.Y) - MathF.Abs(_members[0].Transform.LocalPosition.Y);

    /// <summary>Brings the row at <paramref name="place"/> fourth from the top; true when an animated scroll was started.</summary>
    public bool MoveTo(int place, bool immediatly)
    {
        if (place <= 0 || _content is null)
        {
            return false;
        }

        var index = FindIndexOfPlace(place);
        if (index <= ROWS_ABOVE_TARGET - 1)
        {
            _content.LocalPosition = Vector3.Zero;
            return false;
        }

        var anchor = _members[index - ROWS_ABOVE_TARGET];
        Runtime.GetSystem<CanvasSystem>().ForceUpdateCanvases();
        var target = new Vector3(_content.LocalPosition.X, _members[0].Transform.LocalPosition.Y - anchor.Transform.LocalPosition.Y, 0f);
        if (immediatly)
        {
            _content.LocalPosition = target;
            return false;
        }

        if (_moving is not null)
        {
            StopRoutine(_moving);
        }

        _moving = StartRoutine(Moving(_content, target, place));
        return true;
    }

    protected override void OnEnable() => MoveTo(PlayerPlace, immediatly: true);

    protected override void OnDisable() => _moving = null;

    private IEnumerator<YieldInstruction?> Moving(Transform content, Vector3 position, int newPlace)
    {
        var offset = GetOffsetBetweenMembers();
        var finalCoins = (_player?.CoinsCount ?? 0) + Math.Abs(PlayerPlace - newPlace);
        while (MathF.Abs(content.LocalPosition.Y - position.Y) > SETTLED_DISTANCE)
        {
            var t = Math.Clamp(Time.DeltaTime * SCROLL_RATE, 0f, 1f);
            var current = content.LocalPosition;
            content.LocalPosition = current + ((position - current) * t);
            yield return _endOfFrame;

            var rows = offset > 0f ? (int)(MathF.Abs(content.LocalPosition.Y - position.Y) / offset) : 0;
            _player?.SetPlace(newPlace + rows);
            _player?.SetCoinsCount(finalCoins - rows);
        }

        content.LocalPosition = position;
        _moving = null;
        OnEndAnimation?.Invoke();
    }
}
