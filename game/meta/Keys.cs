using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>
/// The key wallet: a working count used during play over the committed count in the store. Loading a level drops
/// the keys picked up since the last commit.
/// </summary>
public sealed partial class Keys : Component
{
    public const string KEY_COUNT_KEY = "KeyCount";

    [SerializeField]
    private int _maxCount = 3;

    private int _temporaryCount;

    /// <summary>Raised after every change of the working count.</summary>
    public event Action? CountChanged;

    public int Count => _temporaryCount;

    public int MaxCount => _maxCount;

    /// <summary>True at exactly the capacity.</summary>
    public bool IsFulled => _temporaryCount == _maxCount;

    private int CommittedCount
    {
        get => Runtime.Preferences.GetInt(KEY_COUNT_KEY, 0);
        set => Runtime.Preferences.SetInt(KEY_COUNT_KEY, value);
    }

    public void Load()
    {
        _temporaryCount = CommittedCount;
        CountChanged?.Invoke();
    }

    public void Increase()
    {
        if (_temporaryCount >= _maxCount)
        {
            return;
        }

        _temporaryCount++;
        CountChanged?.Invoke();
    }

    public void Decrease()
    {
        if (_temporaryCount == 0)
        {
            return;
        }

        _temporaryCount--;
        CountChanged?.Invoke();
    }

    /// <summary>A grant that would pass the capacity is refused whole (compared as room left, so a huge grant cannot wrap).</summary>
    public void IncreaseOn(int count)
    {
        if (count <= 0 || count > _maxCount - _temporaryCount)
        {
            return;
        }

        _temporaryCount += count;
        CountChanged?.Invoke();
    }

    public void SaveCount() => CommittedCount = _temporaryCount;

    protected override void Awake() => Load();
}
