/*
 * Checks the key counter's limits, its change event and the split between the count in memory and
 * the stored one. One test runs through all cases: it stores a starting count, boots a game that
 * loads it, performs one operation and then exercises SaveCount and Load.
 */
using LastPercent.Engine.Storage;
using LastPercent.Game.Meta;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Meta;

public sealed class KeysTests
{
    /// <summary>
    /// The capacity is 3. Adding 3 to 2 is refused whole, not cut down to 1, and int.MaxValue must
    /// not wrap round into a valid count. Increase and Decrease ignore the amount column.
    /// </summary>
    [Theory]
    // start, operation, amount, count after, raised
    [InlineData(2, "IncreaseOn", 3, 2, false)]
    [InlineData(2, "IncreaseOn", 1, 3, true)]
    [InlineData(0, "IncreaseOn", 0, 0, false)]
    [InlineData(1, "IncreaseOn", -2, 1, false)]
    [InlineData(1, "IncreaseOn", int.MaxValue, 1, false)]
    [InlineData(3, "Increase", 0, 3, false)]
    [InlineData(2, "Increase", 0, 3, true)]
    [InlineData(0, "Decrease", 0, 0, false)]
    [InlineData(1, "Decrease", 0, 0, true)]
    public void KeysStayWithinTheCapacityAndARefusedChangeRaisesNothing(int start, string operation, int amount, int after, bool raised)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Keys.KEY_COUNT_KEY, start);
        using var game = TestGame.Boot(TestLevels.Create(("A", 1)), new HarnessOptions { Preferences = preferences });
        var keys = game.Keys;
        var changes = 0;
        keys.CountChanged += () => changes++;

        switch (operation)
        {
            case "IncreaseOn":
                keys.IncreaseOn(amount);
                break;
            case "Increase":
                keys.Increase();
                break;
            default:
                keys.Decrease();
                break;
        }

        Assert.Equal(after, keys.Count);
        Assert.Equal(raised ? 1 : 0, changes);
        Assert.Equal(after == keys.MaxCount, keys.IsFulled);
        // The operation must leave the store alone until SaveCount is called.
        Assert.Equal(start, preferences.GetInt(Keys.KEY_COUNT_KEY));

        keys.SaveCount();
        Assert.Equal(after, preferences.GetInt(Keys.KEY_COUNT_KEY));
        // This increase is not saved, so Load has to bring back the saved count.
        keys.Increase();
        keys.Load();
        Assert.Equal(after, keys.Count);
    }
}
