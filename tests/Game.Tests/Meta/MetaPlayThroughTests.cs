/*
 * Plays whole stretches of the shipped game: winning a level with full keys, buying a skin,
 * wearing a stored charger skin and switching the sound off. Each test prepares preferences, boots
 * the game on them and acts through taps or a level's recorded solution. The results are then read
 * from the scene and, where they must last, from the preferences. Play drives a level, while
 * LevelPhoneSkins and Volume fetch the state that the skin and sound tests compare.
 */
using LastPercent.Engine.Audio;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Input;
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Players;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;
using LastPercent.Game.Sound;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Meta;

/// <summary>The meta game played headless through the shipped main scene, its levels and its shops.</summary>
public sealed class MetaPlayThroughTests
{
    /// <summary>
    /// The shipped content is created once and shared by the tests, so a test must not change it.
    /// </summary>
    private static readonly GameContent _game = GameContent.Shipped();

    private const string MAIN_MENU = $"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}";

    [Fact]
    public void WithFullKeysAWonLevelOpensTheChestFirstAndTheKeysSpentThereStaySpent()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Keys.KEY_COUNT_KEY, 3);
        using var game = TestGame.Boot(_game, new HarnessOptions { Preferences = preferences });
        var level = _game.FindLevel(game.LevelScene!)!;
        // Play stops at whichever end menu opens first, so the checks below can tell that the
        // chest came before the win menu.
        Play(game, level.Proof.Solution, () => game.ChestMenu.ActiveSelf || game.WinMenu.ActiveSelf || game.WinMenuBonus.ActiveSelf, level.Proof.MaxFrames);

        Assert.True(game.ChestMenu.ActiveSelf);
        Assert.False(game.WinMenu.ActiveSelf || game.WinMenuBonus.ActiveSelf);
        game.WaitFor(game.ChestMenu);
        var chest = game.Harness.Find<ChestMenu>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.CHEST_MENU}");
        var coins = game.Harness.Find<Coins>($"{MenuScene.NAME}/{MenuScene.GAME}/Coins");
        // Three keys pay for three chests, which brings the key count to 0.
        for (var i = 0; i < 3; i++)
        {
            game.Harness.Input.Tap(chest.Chests[i]);
        }

        Assert.Equal(0, game.Keys.Count);
        // The amounts in the chests are not known here, so the check is a lower bound: three times
        // the smallest one.
        Assert.True(coins.Count >= 3 * ChestMenuScreen.CoinAmounts.Min());
        game.Harness.Input.Tap(game.Button(MenuScene.CHEST_MENU, ChestMenuScreen.NO_THANKS_BUTTON));
        Assert.False(game.ChestMenu.ActiveSelf);
        Assert.True(game.WinMenu.ActiveSelf || game.WinMenuBonus.ActiveSelf);
    }

    [Fact]
    public void ASkinBoughtInTheShopIsWornInTheNextLevel()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(LevelController.CURRENT_LEVEL_KEY, 3);
        // The balance is the price plus 20, so exactly 20 coins must remain after the purchase.
        preferences.SetInt(Coins.COINS_COUNT_KEY, ShopScreen.SKIN_COST + 20);
        using var game = TestGame.Boot(_game, new HarnessOptions { Preferences = preferences });
        Assert.Equal(0, LevelPhoneSkins(game).IndexOfCurrentSkin);

        game.Harness.Input.Tap(game.Harness.Find($"{MAIN_MENU}/{MenuScene.PHONE_SHOP_BUTTON}"));
        game.Harness.Step(2);
        var buy = game.Harness.Find($"{ShopScreen.PHONE_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.PANEL}/Area/{ShopScreen.HOT_VIEW}/{ShopScreen.BUY_BUTTON}");
        game.Harness.Input.Tap(buy);
        // The test does not assume which skin the shop offers; it reads the index that the
        // purchase stored and uses it from here on.
        var bought = preferences.GetInt("PhoneContainer");
        Assert.NotEqual(0, bought);
        Assert.Equal(1, preferences.GetInt(SkinLooks.Phones[bought].Id + "_skin_phone"));
        Assert.Equal(20, preferences.GetInt(Coins.COINS_COUNT_KEY));

        // Going back to the main scene loads a level again, and its phone is the one that must
        // wear the new skin.
        game.Harness.Input.Tap(game.Harness.Find($"{ShopScreen.PHONE_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.BACK_BUTTON}"));
        game.Harness.StepUntil(() => game.LevelScene is not null, 5, "the main scene loads a level");
        game.Harness.Step(2);

        var skins = LevelPhoneSkins(game);
        Assert.Equal(bought, skins.IndexOfCurrentSkin);
        // The worn skin must be the single active one, since two active models would show on top
        // of each other.
        Assert.Equal([SkinLooks.Phones[bought].Id], skins.Skins.Where(s => s.GameObject.ActiveInHierarchy).Select(s => s.GameObject.Name));
        Assert.Equal("20", game.Harness.Find<Text>($"{MAIN_MENU}/{MainMenuExtras.COINS}/{MetaUi.COUNT}").Value);
    }

    [Fact]
    public void TheChargerOfALevelWearsTheStoredChargerSkin()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("ChargerContainer", 2);
        using var game = TestGame.Boot(_game, new HarnessOptions { Preferences = preferences });
        game.Harness.Step();

        var charger = game.Runtime.FindObjectOfType<LastPercent.Game.LevelObjects.Charger>()!.GetComponentInChildren<ChargerSkinContainer>()!;
        Assert.Equal(2, charger.IndexOfCurrentSkin);
        Assert.Equal([SkinLooks.Chargers[2].Id], charger.Skins.Where(s => s.GameObject.ActiveInHierarchy).Select(s => s.GameObject.Name));
    }

    [Fact]
    public void SoundSwitchedOffInTheMainMenuSurvivesARestart()
    {
        // A restart needs preferences that outlive a game, so this test uses a database file in a
        // temporary folder.
        var directory = Directory.CreateTempSubdirectory("last-percent-meta-sound-").FullName;
        try
        {
            var file = DataPaths.PreferencesFile(directory);
            var button = $"{MAIN_MENU}/{MainMenuExtras.SOUND_BUTTON}";
            // The block disposes the first game before the second one opens the same file.
            using (var first = TestGame.Boot(_game, new HarnessOptions { Preferences = SqlitePreferences.Open(file, new Logger()) }))
            {
                Assert.Equal(AudioManager.ON_DECIBELS, Volume(first));
                first.Harness.Input.Tap(first.Harness.Find(button));
                Assert.Equal(AudioManager.OFF_DECIBELS, Volume(first));
            }

            // Being declared inside the try, this game is disposed before the finally block
            // deletes the folder.
            using var second = TestGame.Boot(_game, new HarnessOptions { Preferences = SqlitePreferences.Open(file, new Logger()) });
            Assert.Equal(AudioManager.OFF_DECIBELS, Volume(second));
            Assert.Same(GameIcons.SoundOff, second.Harness.Find<Image>($"{button}/Icon").Sprite);
            Assert.False(AudioManager.Instance(second.Runtime)!.IsOn);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static PhoneSkinContainer LevelPhoneSkins(TestGame game) =>
        game.Runtime.FindObjectOfType<Phone>()!.GetComponentInChildren<PhoneSkinContainer>()!;

    /// <summary>
    /// Reads the level from the mixer itself, and fails if the volume parameter does not exist.
    /// </summary>
    private static float Volume(TestGame game)
    {
        Assert.True(game.Runtime.GetSystem<AudioSystem>().Mixer.GetFloat(AudioManager.VOLUME_PARAMETER, out var decibels));
        return decibels;
    }

    /// <summary>
    /// The script's input is fed in before the frame that uses it. Running out of frames is not an
    /// error here, so the caller has to check that the awaited menu really opened.
    /// </summary>
    private static void Play(TestGame game, LevelScript script, Func<bool> until, int maxFrames)
    {
        var player = new LevelScriptPlayer(script);
        var input = game.Runtime.GetSystem<InputState>();
        for (var frame = 0; frame <= maxFrames && !until(); frame++)
        {
            player.Play(input, game.Runtime.Screen);
            game.Harness.Step();
        }
    }
}
