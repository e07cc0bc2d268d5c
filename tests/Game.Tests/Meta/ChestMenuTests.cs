/*
 * Checks the chest menu of a booted game: where the best prize lies and what it is, what a chest
 * costs in keys and pays, and how a won skin comes to be owned. Boot starts a game with one test
 * level and preferences kept in memory, and small finders fetch the menu, wallet, skins and
 * buttons by their scene paths. Tests open the menu first and then either tap chests through the
 * input or call their Open directly. Rewards are dealt by the menu, so the chest with the skin is
 * looked up only after that.
 */
using LastPercent.Engine.Storage;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Meta;
using LastPercent.Game.Meta.Screens;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Skins;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Meta;

public sealed class ChestMenuTests
{
    /// <summary>
    /// Without preferences given, each game starts from empty ones, so nothing carries over between
    /// tests. The seed fixes the random draws, which keeps the counted ranges below repeatable.
    /// </summary>
    private static TestGame Boot(IPreferences? preferences = null, int seed = HarnessOptions.DEFAULT_SEED) =>
        TestGame.Boot(TestLevels.Create(("A", 1)), new HarnessOptions { Preferences = preferences ?? new MemoryPreferences(), Seed = seed });

    private static ChestMenu Menu(TestGame game) => game.Harness.Find<ChestMenu>($"{MenuScene.NAME}/{MenuScene.CANVAS}/{ChestMenuScreen.NAME}");

    private static ChargerSkinContainer Chargers(TestGame game) =>
        game.Harness.Find<ChargerSkinContainer>($"{MenuScene.NAME}/{MenuScene.GAME}/{MenuSkins.NAME}/{MenuSkins.CHARGERS}");

    private static Coins Wallet(TestGame game) => game.Harness.Find<Coins>($"{MenuScene.NAME}/{MenuScene.GAME}/Coins");

    private const string ROOT = $"{MenuScene.NAME}/{MenuScene.CANVAS}/{ChestMenuScreen.NAME}";

    /// <summary>
    /// The keys must be in the preferences before the game boots with them.
    /// </summary>
    private static TestGame BootWithFullKeys()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Keys.KEY_COUNT_KEY, 3);
        return Boot(preferences);
    }

    private static Button GetKeysButton(TestGame game) => game.Harness.Find<Button>($"{ROOT}/Card/{ChestMenuScreen.GET_KEYS_BUTTON}");

    /// <summary>
    /// Gives -1 when no chest holds a skin, which would fail as an index, so use it only while a
    /// premium charger skin is still unowned.
    /// </summary>
    private static int BestIndex(ChestMenu menu) => menu.Chests.ToList().FindIndex(c => c.Reward is SkinReward);

    [Fact]
    public void TheBestPrizeLiesInTheFourthFifthOrSixthChestAndThePreviewShowsTheSameSkin()
    {
        using var game = Boot();
        var menu = Menu(game);
        var places = new int[menu.Chests.Count];
        for (var i = 0; i < 300; i++)
        {
            menu.InitChests();
            game.Harness.Step();
            places[BestIndex(menu)]++;
        }

        Assert.Equal([0, 0, 0], places[..3]);
        // 300 deals over three places make about 100 each, and the range allows 30 either way.
        Assert.All(places[3..6], count => Assert.InRange(count, 70, 130));
        Assert.Equal([0, 0, 0], places[6..]);

        menu.Open(static () => { });
        game.Harness.Step();
        var preview = Assert.IsAssignableFrom<SkinReward>(menu.BestReward);
        menu.Chests[BestIndex(menu)].Open();
        // The preview was read before the chest was opened, so this also shows that opening does
        // not pick another skin.
        Assert.Same(preview.Skin, ((SkinReward)menu.Chests[BestIndex(menu)].Reward!).Skin);
    }

    /// <summary>
    /// Pairs the indexes of owned charger skins with the expected prize, where null means coins.
    /// The rows come from SkinLooks itself, so they follow a change in its premium entries. The
    /// same indexes are used on the container's Skins, so both lists must keep one order.
    /// </summary>
    public static TheoryData<int[], string?> BestPrizes
    {
        get
        {
            var premium = SkinLooks.Chargers.Select((l, i) => (l, i)).Where(p => p.l.Premium).Select(p => p.i).ToArray();
            var data = new TheoryData<int[], string?>
            {
                { [], SkinLooks.Chargers[premium[^1]].Id },
                { premium, null },
            };
            // With a single premium skin this row would be the same as the one owning them all,
            // and there would be no second-last entry to expect.
            if (premium.Length > 1)
            {
                data.Add([premium[^1]], SkinLooks.Chargers[premium[^2]].Id);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(BestPrizes))]
    public void TheBestPrizeIsTheLastPremiumChargerSkinNotOwnedElseTheLargestCoinAmount(int[] owned, string? skin)
    {
        using var game = Boot();
        foreach (var index in owned)
        {
            // Bought before the menu opens, so that the prize is chosen with these skins already
            // owned.
            Chargers(game).Skins[index].Buy();
        }

        var menu = Menu(game);
        menu.Open(static () => { });
        game.Harness.Step();
        if (skin is null)
        {
            Assert.Equal(ChestMenuScreen.CoinAmounts.Max(), Assert.IsType<CoinsReward>(menu.BestReward).Count);
            Assert.DoesNotContain(menu.Chests, c => c.Reward is SkinReward);
        }
        else
        {
            Assert.Equal(skin, Assert.IsAssignableFrom<SkinReward>(menu.BestReward).Skin!.GameObject.Name);
            Assert.Single(menu.Chests, c => c.Reward is SkinReward);
        }
    }

    [Fact]
    public void OrdinaryChestsDrawEveryCoinAmountAlike()
    {
        using var game = Boot();
        var menu = Menu(game);
        // Each offered amount starts at zero. An amount outside the list would throw on the count
        // below, so the draws are checked against the list as well.
        var draws = ChestMenuScreen.CoinAmounts.ToDictionary(a => a, _ => 0);
        for (var i = 0; i < 200; i++)
        {
            draws[menu.GetRandomCoinReward()!.Count]++;
        }

        // The range is centred on 50, which is 200 draws over four amounts; another number of
        // amounts needs another range.
        Assert.All(draws.Values, count => Assert.InRange(count, 30, 70));
    }

    [Fact]
    public void TheGetKeysButtonsLipAndIconGreyOutWithItsFaceWhileKeysAreLeft()
    {
        using var game = BootWithFullKeys();
        var menu = Menu(game);
        var getKeys = GetKeysButton(game);
        var lip = getKeys.Transform.Find(MenuUi.LIP)!.GetComponent<Image>()!;
        var icon = getKeys.Transform.Find(MenuUi.ICON)!.GetComponent<Image>()!;
        menu.Open(static () => { });
        game.WaitFor(menu.GameObject);
        // With the keys full, the button that would bring more is disabled.
        Assert.False(getKeys.Interactable);
        Assert.Equal(MetaUi.DisabledLip, lip.Color);
        Assert.Equal(MetaUi.DisabledIcon, icon.Color);

        for (var i = 0; i < 3; i++)
        {
            game.Harness.Input.Tap(menu.Chests[i]);
        }

        // Gives the button a frame to refresh its colours after the last key is spent.
        game.Harness.Step();
        Assert.True(getKeys.Interactable);
        Assert.Equal(MenuPalette.VideoDeep, lip.Color);
        Assert.Equal(LastPercent.Engine.Color.White, icon.Color);
    }

    [Fact]
    public void AChestCostsAKeyTheWayOutShowsAtNoKeysAndVideosGrantKeysWithinTheCapacity()
    {
        using var game = BootWithFullKeys();
        var menu = Menu(game);
        var getKeys = GetKeysButton(game);
        var noThanks = game.Harness.Find($"{ROOT}/Card/{ChestMenuScreen.NO_THANKS_BUTTON}");
        var closed = 0;
        menu.Open(() => closed++);
        game.WaitFor(menu.GameObject);
        Assert.False(noThanks.ActiveSelf);
        Assert.False(getKeys.Interactable);

        // The first three chests never hold the best prize, so these taps pay only coins and no
        // skin panel comes up over the grid.
        var coins = Wallet(game).Count;
        for (var i = 0; i < 3; i++)
        {
            game.Harness.Input.Tap(menu.Chests[i]);
            Assert.Equal(2 - i, game.Keys.Count);
            Assert.True(menu.Chests[i].Opened);
        }

        Assert.True(Wallet(game).Count > coins);
        Assert.True(noThanks.ActiveSelf);
        Assert.True(getKeys.Interactable);

        // An opened chest costs nothing and gives nothing again.
        var balance = Wallet(game).Count;
        game.Harness.Input.Tap(menu.Chests[0]);
        Assert.Equal(balance, Wallet(game).Count);

        // The dummy advert service rewards at once: three keys, and the way out hides again.
        game.Harness.Input.Tap(getKeys);
        Assert.Equal(3, game.Keys.Count);
        Assert.False(noThanks.ActiveSelf);

        // With one key left a three-key video would pass the capacity: it grants nothing.
        // (From here the chests are opened by their own operation: the best prize's panel would cover the grid.)
        menu.Chests[3].Open();
        menu.Chests[4].Open();
        menu.GetKeys(ChestMenu.KEYS_FOR_THE_KEYS_VIDEO);
        Assert.Equal(1, game.Keys.Count);

        // A chest tapped at no keys still opens, and its video is worth two keys.
        menu.Chests[5].Open();
        menu.Chests[6].Open();
        // Chest 5 spent the last key. The video opens chest 6 by itself, so its keys are all still
        // there afterwards.
        Assert.Equal(0 + ChestMenu.KEYS_FOR_A_CHEST_VIDEO, game.Keys.Count);
        Assert.True(menu.Chests[6].Opened);

        menu.Chests[7].Open();
        menu.Chests[8].Open();
        Assert.All(menu.Chests, c => Assert.True(c.Opened));
        // The last two chests used up those keys, so the count is zero again, yet the button stays
        // disabled: no closed chest is left to spend keys on.
        Assert.False(getKeys.Interactable);
        Assert.True(noThanks.ActiveSelf);

        menu.OnNoThanksButtonClicked();
        // The callback given to Open runs once, on leaving.
        Assert.Equal(1, closed);
        Assert.False(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWonSkinIsBoughtOnlyByTheClaimButtonWhichAlsoWearsItAndItsWire()
    {
        var preferences = new MemoryPreferences();
        using var game = Boot(preferences);
        var menu = Menu(game);
        menu.Open(static () => { });
        game.WaitFor(menu.GameObject);
        var chest = menu.Chests[BestIndex(menu)];
        var skin = ((SkinReward)chest.Reward!).GetPremiumSkin()!;
        // Pays for the chest, so it opens by key and not by way of a video.
        game.Keys.IncreaseOn(1);

        game.Harness.Input.Tap(chest);
        // Opening the chest only puts the skin on show in the panel.
        Assert.False(skin.Bought);
        var panel = game.Harness.Find<NewSkinPanel>($"{ROOT}/{ChestMenuScreen.NEW_SKIN_PANEL}");
        Assert.Same(skin, panel.Skin);
        // The panel needs these frames to settle before its button can be tapped.
        game.Harness.Step(TestGame.MENU_SETTLE_FRAMES);

        var claim = game.Harness.Find($"{ROOT}/{ChestMenuScreen.NEW_SKIN_PANEL}/{ChestMenuScreen.CONTENT}/Card/{ChestMenuScreen.CLAIM_BUTTON}");
        Assert.True(claim.ActiveInHierarchy);
        game.Harness.Input.Tap(claim);
        Assert.True(skin.Bought);
        var index = Chargers(game).FindIndexOfSkin(skin);
        // Claiming saves the same index for the charger and for the wire, so the wire worn is the
        // one at the charger's place in its own list.
        Assert.Equal(index, preferences.GetInt("ChargerContainer"));
        Assert.Equal(index, preferences.GetInt("WireSkinContainer"));

        // A second press finds nothing on show, and the panel closes.
        panel.OnClaimButtonClicked();
        game.Harness.Step(TestGame.MENU_SETTLE_FRAMES);
        Assert.False(claim.ActiveInHierarchy);
    }

    [Fact]
    public void AWonSkinStillOnShowWhenTheMenuIsLeftIsClaimedNotDropped()
    {
        using var game = Boot();
        var menu = Menu(game);
        var closed = 0;
        menu.Open(() => closed++);
        game.WaitFor(menu.GameObject);
        var chest = menu.Chests[BestIndex(menu)];
        var skin = ((SkinReward)chest.Reward!).GetPremiumSkin()!;
        game.Keys.IncreaseOn(1);
        chest.Open();
        Assert.False(skin.Bought);

        // The claim button was never pressed: closing the menu does the buying, and still reports
        // back once.
        menu.Close();
        Assert.True(skin.Bought);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void WithoutANewSkinPanelShownAWonSkinIsBoughtAtOnce()
    {
        using var game = Boot();
        var menu = Menu(game);
        menu.InitChests();
        var reward = (SkinReward)menu.Chests[BestIndex(menu)].Reward!;
        // Picks the skin, so it must come before Skin is read and before Get.
        reward.SetNewSkin();
        var skin = reward.Skin!;

        // The menu is closed, so its panel is not among the active objects.
        reward.Get();
        Assert.True(skin.Bought);
    }

    [Fact]
    public void AVideoRewardReportedTwicePaysOnce()
    {
        var paid = 0;
        var reward = OnceCallback.Wrap(() => paid++);
        reward();
        reward();
        Assert.Equal(1, paid);

        // Each wrapper remembers its own call, so a second one still pays: 1 + 10 = 11.
        var other = OnceCallback.Wrap(() => paid += 10);
        other();
        Assert.Equal(11, paid);
    }
}
