/*
 * Listens to the wallet's change event only while enabled, and re-reads the stored balance each
 * time.
 */
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>The coin label: the wallet's balance as a plain number, refreshed on every change.</summary>
public sealed partial class CoinsUI : Component
{
    [SerializeField]
    private Text? _countText;

    [SerializeField]
    private Coins? _coins;

    public void UpdateCount()
    {
        if (_countText is not null && _coins is not null)
        {
            _countText.Value = _coins.Count.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        if (_coins is not null)
        {
            _coins.CountChangedOn += OnCoinsCountChanged;
        }

        // Changes made while this was disabled were not heard, so the label is brought up to date
        // here.
        UpdateCount();
    }

    protected override void OnDisable()
    {
        if (_coins is not null)
        {
            _coins.CountChangedOn -= OnCoinsCountChanged;
        }
    }

    /// <summary>
    /// The argument is the amount moved, not the balance, so it is ignored.
    /// </summary>
    private void OnCoinsCountChanged(int value) => UpdateCount();
}
