/*
 * Follows a collected key from the spot where it was picked up to its slot in the key bar.
 * CollectKey on the game menu places the flying icon, the frames stepped by the harness move it,
 * and the key count rises when the icon arrives and switches itself off. Both tests start with two
 * stored keys, so the third slot is the target and one arrival fills the bar.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Meta;

/// <summary>A picked-up key flies to the first empty slot of the key bar and counts only when it arrives.</summary>
public sealed class KeyFlightTests
{
    private const string GAME_MENU = $"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.GAME_MENU}";

    [Fact]
    public void A_key_flies_to_the_first_empty_slot_and_counts_on_arrival_once_however_often_it_is_picked_up_in_flight()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Keys.KEY_COUNT_KEY, 2);
        using var game = TestGame.Boot(TestLevels.Create(("A", 1)), new HarnessOptions { Preferences = preferences });
        var icon = game.Harness.Find(GAME_MENU + "/" + MenuScene.FLYING_KEY);
        var third = game.Harness.Find<RectTransform>(GAME_MENU + "/Key Bar/Key Slot 3").GetScreenRect().Center;
        var gameMenu = game.Harness.Find<GameMenu>(GAME_MENU);

        gameMenu.CollectKey(new Vector3(270f, 300f, 0f));
        game.Harness.Step(3);
        Assert.True(icon.ActiveSelf);
        // The count must not rise while the key is still in the air.
        Assert.Equal(2, game.Keys.Count);
        var halfway = icon.Transform.Position;
        Assert.InRange(halfway.Y, 300f, third.Y);

        // A pick-up during the flight moves the same icon to the new point and starts again from
        // there; it does not add a second key.
        gameMenu.CollectKey(new Vector3(400f, 200f, 0f));
        Assert.Equal(new Vector3(400f, 200f, 0f), icon.Transform.Position);
        game.Harness.StepUntil(() => !icon.ActiveSelf, 120);

        Assert.Equal(3, game.Keys.Count);
        Assert.True(Vector2.Distance(third, new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y)) <= KeyCollectAnim.ARRIVAL_DISTANCE);
        Assert.True(game.Harness.Find(GAME_MENU + "/Key Bar/Key Slot 3/Collected").ActiveSelf);
        // Arrival changes the count in memory alone, so the stored value is still 2.
        Assert.Equal(2, preferences.GetInt(Keys.KEY_COUNT_KEY, 0));
    }

    [Fact]
    public void The_icon_holds_still_while_time_stands_and_a_key_beyond_a_full_bar_is_ignored()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Keys.KEY_COUNT_KEY, 2);
        using var game = TestGame.Boot(TestLevels.Create(("A", 1)), new HarnessOptions { Preferences = preferences });
        var icon = game.Harness.Find(GAME_MENU + "/" + MenuScene.FLYING_KEY);
        var gameMenu = game.Harness.Find<GameMenu>(GAME_MENU);

        // With a time scale of 0, thirty frames must not move the icon at all.
        game.Runtime.Time.TimeScale = 0f;
        gameMenu.CollectKey(new Vector3(270f, 300f, 0f));
        game.Harness.Step(30);
        Assert.Equal(new Vector3(270f, 300f, 0f), icon.Transform.Position);

        game.Runtime.Time.TimeScale = 1f;
        game.Harness.StepUntil(() => !icon.ActiveSelf, 120);
        // The bar is full by now, so this call must neither show the icon nor raise the count.
        gameMenu.CollectKey(new Vector3(270f, 300f, 0f));
        game.Harness.Step();

        Assert.False(icon.ActiveSelf);
        Assert.Equal(3, game.Keys.Count);
    }
}
