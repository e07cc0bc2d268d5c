/*
 * Runs the coin-runner room to check how the phone's stack grows, shrinks and is spent on the road
 * of winning. Some tests call AddCoin and DecreaseCoin directly to pin down counts, positions and
 * the camera offset; others swipe up and let the phone collect coins and reach the road by itself.
 * The phone starts with one coin, so expected counts and fill loops begin at 1.
 */
using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Runner;
using LastPercent.Game.Scenes.Levels;

namespace LastPercent.Game.Tests.Runner;

public sealed class CoinStackTests
{
    /// <summary>
    /// Matches the cameraOffsetIncrease that RunnerWorld tunes on the phone; the two must change
    /// together.
    /// </summary>
    private static readonly Vector3 _cameraStep = new(0f, -0.25f, 0.2f);

    /// <summary>
    /// The limit counts added coins, not the start coin, so the result is min(limit, coins) + 1:
    /// limit 3 with 5 pickups gives 4, and limit 0 still leaves 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(3, 5, 4)]
    [InlineData(0, 2, 1)]
    public void Picked_up_coins_stack_under_the_phone_up_to_the_start_coin_and_the_limit(int limit, int coins, int expected)
    {
        using var world = RunnerWorld.Boot(extra: (_, parts) => parts.Phone.Tune(maxCountOfCoins: limit));
        var phone = world.Parts.Phone;
        var startY = phone.Transform.Position.Y;
        var startOffset = world.Parts.Camera.Offset;

        for (var i = 0; i < coins; i++)
        {
            phone.AddCoin();
        }

        Assert.Equal(expected, phone.Coins.Count);
        Assert.Equal(startY + ((expected - 1) * RunnerScene.StackCoinThickness), phone.Transform.Position.Y, 4);
        AssertClose(startOffset + (_cameraStep * (expected - 1)), world.Parts.Camera.Offset);
        // Coin 0 is the topmost; each later one hangs one thickness below the one before it.
        for (var i = 1; i < phone.Coins.Count; i++)
        {
            Assert.Equal(phone.Coins[i - 1].Transform.LocalPosition.Y - RunnerScene.StackCoinThickness, phone.Coins[i].Transform.LocalPosition.Y, 4);
            Assert.True(phone.Coins[i].GameObject.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Spending more than the stack holds takes nothing: 5 from 3 leaves 3. Spending exactly the
    /// whole stack empties it.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3)]
    [InlineData(4, 3, 1)]
    [InlineData(4, 4, 0)]
    [InlineData(4, 0, 4)]
    [InlineData(3, 5, 3)]
    public void Spending_coins_leaves_the_first_one_behind_and_removes_the_rest(int stack, int spent, int expected)
    {
        using var world = RunnerWorld.Boot();
        var phone = world.Parts.Phone;
        for (var i = 1; i < stack; i++)
        {
            phone.AddCoin();
        }

        var before = phone.Coins.ToArray();
        var offset = world.Parts.Camera.Offset;
        phone.DecreaseCoin(spent);
        world.Game.Step();

        Assert.Equal(expected, phone.Coins.Count);
        Assert.Equal(before.Take(expected), phone.Coins);
        // Reversed, so the coin at the end of the stack comes first. Spending 3 of c0 to c3 keeps
        // c0 and gives c3, c2, c1: c3 is detached and stays in the world, while c2 and c1 are
        // destroyed.
        var taken = before.Skip(expected).Reverse().ToArray();
        var removed = stack - expected;
        if (removed > 0)
        {
            Assert.Null(taken[0].Transform.Parent);
            Assert.False(taken[0].IsDestroyed);
            Assert.All(taken.Skip(1), c => Assert.True(c.IsDestroyed));
        }

        AssertClose(offset - (_cameraStep * removed), world.Parts.Camera.Offset);
    }

    [Fact]
    public void Running_through_coins_stacks_each_and_removes_it_from_the_floor()
    {
        using var world = RunnerWorld.Boot(extra: (scene, _) => RunnerScene.Coins(scene, new Vector2(0f, 3f), new Vector2(0f, 9f), 5));
        var phone = world.Parts.Phone;
        var counts = new List<int>();
        phone.CoinAdded += counts.Add;

        world.Swipe(new Vector2(270f, 400f), new Vector2(0f, 200f));
        world.Game.StepUntil(() => phone.InRoadOfWinning, 300, "the phone reaches the road of winning");

        // Five floor coins on top of the start coin are announced as 2 to 6, one event for each
        // pickup.
        Assert.Equal([2, 3, 4, 5, 6], counts);
        Assert.Equal(6, phone.Coins.Count);
        Assert.Empty(world.Game.Runtime.FindObjectsOfType<Coin>());
    }

    [Fact]
    public void On_the_road_of_winning_the_stack_is_spent_a_coin_at_a_time_and_the_coins_stay_on_the_road()
    {
        using var world = RunnerWorld.Boot(extra: (scene, _) => RunnerScene.Coins(scene, new Vector2(0f, 3f), new Vector2(0f, 9f), 5));
        var phone = world.Parts.Phone;
        world.Swipe(new Vector2(270f, 400f), new Vector2(0f, 200f));
        world.Game.StepUntil(() => phone.IsDecreasing, 300, "the first removal");
        var road = world.Parts.Road.Transform;
        var counts = new List<int> { phone.Coins.Count };

        // The condition doubles as a sampler: it is evaluated while the run is stepped and records
        // the count only when it changes.
        world.Game.StepUntil(() =>
        {
            if (counts[^1] != phone.Coins.Count)
            {
                counts.Add(phone.Coins.Count);
            }

            return phone.IsCharged;
        }, 600, "the charger takes the phone");

        // Six coins against a threshold of 45 per third: one coin per removal, down to none.
        Assert.Equal(0, phone.CoinsByTime);
        // Counting down from the first sample to 0 without a gap proves that no removal took two
        // coins.
        Assert.Equal(Enumerable.Range(0, counts[0] + 1).Reverse(), counts);
        // Coins without a parent are those left behind. All six remain, since a removal of one
        // coin has no others to destroy.
        var left = world.Game.Runtime.FindObjectsOfType<CoinForPhone>().Where(c => c.Transform.Parent is null).ToArray();
        Assert.Equal(6, left.Length);
        // The road runs from 14 to 26, so 6.5 is half its length plus half a unit of margin.
        Assert.All(left, c => Assert.InRange(c.Transform.Position.Z, road.Position.Z - 6.5f, road.Position.Z + 6.5f));
    }

    /// <summary>
    /// The expected values fit stack / 45 rounded to the nearest whole number: 22 / 45 is 0.49 and
    /// gives 0, 23 / 45 is 0.51 and gives 1, 67 gives 1 and 68 gives 2.
    /// </summary>
    [Theory]
    [InlineData(90, 2)]
    [InlineData(22, 0)]
    [InlineData(23, 1)]
    [InlineData(68, 2)]
    [InlineData(67, 1)]
    public void The_bulk_removal_is_fixed_at_the_first_removal_from_the_stack_size_rounded_to_even(int stack, int expected)
    {
        // The limit has to be raised: with the room's usual 8 the stack would stop at 9 coins.
        using var world = RunnerWorld.Boot(roadFrom: 2f, extra: (_, parts) => parts.Phone.Tune(maxCountOfCoins: 200, offsetToNewCoin: 0.001f));
        var phone = world.Parts.Phone;
        for (var i = 1; i < stack; i++)
        {
            phone.AddCoin();
        }

        world.Swipe(new Vector2(270f, 400f), new Vector2(0f, 200f));
        world.Game.StepUntil(() => phone.IsDecreasing, 300, "the first removal");

        Assert.Equal(expected, phone.CoinsByTime);
    }

    [Fact]
    public void The_road_doubles_the_run_once_and_coins_after_the_first_removal_are_neither_taken_nor_removed()
    {
        using var world = RunnerWorld.Boot(extra: (scene, _) => RunnerScene.Coins(scene, new Vector2(0f, 20f), new Vector2(0f, 20f), 1));
        var phone = world.Parts.Phone;
        var body = phone.GetComponent<LastPercent.Engine.Physics.Rigidbody>()!;

        world.Swipe(new Vector2(270f, 400f), new Vector2(0f, 200f));
        world.Game.StepUntil(() => phone.InRoadOfWinning, 300, "the phone reaches the road");
        world.Game.Step();
        var onRoad = body.Velocity.Z;
        // The coin lies at 20, inside the road, so passing 21 means that the phone ran through it.
        world.Game.StepUntil(() => phone.Transform.Position.Z > 21f, 300, "the phone passes the coin");

        // Twice the tuned speed of 9. The same value after the coin shows that the doubling is not
        // applied again.
        Assert.Equal(18f, onRoad, 3);
        Assert.Equal(18f, body.Velocity.Z, 3);
        Assert.Single(world.Game.Runtime.FindObjectsOfType<Coin>());
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
