using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>
/// The coin wallet. The balance lives only in the preferences store, so every wallet in every scene sees the same
/// coins; each wallet raises only its own <see cref="CountChangedOn"/>.
/// </summary>
public sealed class Coins : Component
{
    public const string COINS_COUNT_KEY = "CoinsCount";

    /// <summary>Raised with the amount just added or removed (always positive); listeners re-read <see cref="Count"/>.</summary>
    public event Action<int>? CountChangedOn;

    /// <summary>The balance, read from and written to the store at once.</summary>
    public int Count
    {
        get => Runtime.Preferences.GetInt(COINS_COUNT_KEY, 0);
        set => Runtime.Preferences.SetInt(COINS_COUNT_KEY, value);
    }

    /// <summary>
    /// Adds <paramref name="value"/> coins. A balance near the top of the range takes only what fits below
    /// <see cref="int.MaxValue"/> (a wrapped sum would wipe the fortune out), and the event carries what was added.
    /// </summary>
    public void IncreaseOn(int value)
    {
        if (value <= 0)
        {
            return;
        }

        var balance = Count;
        var total = Math.Min((long)balance + value, int.MaxValue);
        var added = (int)(total - balance);
        if (added <= 0)
        {
            return;
        }

        Count = (int)total;
        CountChangedOn?.Invoke(added);
    }

    /// <summary>Takes <paramref name="value"/> coins; a payment above the balance is refused whole, with no event.</summary>
    public void DecreaseOn(int value)
    {
        var balance = Count;
        if (value <= 0 || value > balance)
        {
            return;
        }

        Count = balance - value;
        CountChangedOn?.Invoke(value);
    }
}
