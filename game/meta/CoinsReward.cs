/*
 * Shows its serialized amount on a label whenever it is enabled, and pays that amount into the
 * wallet when collected.
 */
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>A fixed number of coins, shown as "+N".</summary>
public sealed partial class CoinsReward : Reward
{
    [SerializeField]
    private int _count;

    [SerializeField]
    private Text? _countText;

    public int Count => _count;

    public void UpdateCountUI()
    {
        if (_countText is not null)
        {
            _countText.Value = "+" + _count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Looks the wallet up at payout; if none is found, nothing is paid.
    /// </summary>
    public override void Get() => FindObjectOfType<Coins>()?.IncreaseOn(_count);

    protected override void OnEnable() => UpdateCountUI();
}
