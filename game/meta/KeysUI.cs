using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>The key bar: one slot per key of the wallet's capacity, the first <see cref="Keys.Count"/> of them filled.</summary>
public sealed partial class KeysUI : Component
{
    [SerializeField]
    private KeyUI[] _keysUI = [];

    [SerializeField]
    private Keys? _keys;

    public void UpdateKeyUICount()
    {
        var count = _keys?.Count ?? 0;
        for (var i = 0; i < _keysUI.Length; i++)
        {
            if (i < count)
            {
                _keysUI[i].Collect();
            }
            else
            {
                _keysUI[i].UnCollect();
            }
        }
    }

    /// <summary>The first slot not yet filled, left to right; null when all are.</summary>
    public KeyUI? GetFirstNonCollectedKey() => Array.Find(_keysUI, static k => !k.Collected);

    protected override void OnEnable()
    {
        if (_keys is not null)
        {
            _keys.CountChanged += UpdateKeyUICount;
        }

        UpdateKeyUICount();
    }

    protected override void OnDisable()
    {
        if (_keys is not null)
        {
            _keys.CountChanged -= UpdateKeyUICount;
        }
    }
}
