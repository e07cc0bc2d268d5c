/*
 * Builds a bare scene with one start menu and calls its StartLevel directly in place of a touch.
 * The hinted menu is a small subclass that records the calls it receives, so the tests can see
 * what the base class decided from the stored launch value.
 */
using LastPercent.Game.LevelFlow;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>The plain start menu closes on the first touch; a start menu with a hint stays and shows its hint on a first launch only.</summary>
public sealed class StartMenuTests
{
    [Fact]
    public void The_plain_start_menu_starts_the_level_once_and_closes_so_later_touches_pass_it_by()
    {
        using var game = GameHarness.Boot("Level", scene =>
        {
            var session = scene.CreateObject("Session").AddComponent<Session>();
            scene.CreateObject("Start Menu").AddComponent<StartMenu>().Tune(session: session);
        });
        var menu = game.Find<StartMenu>("Level/Start Menu");

        menu.StartLevel();

        Assert.False(menu.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A missing value and 1 both count as a first launch; 0 and 2 do not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_hint_shows_on_a_first_launch_and_leaving_the_menu_records_it(int? stored, bool firstLaunch)
    {
        var preferences = new MemoryPreferences();
        // For the null case no key is written, which is the state of a player who has never run
        // the game.
        if (stored is { } value)
        {
            preferences.SetInt("FirstLaunch_T", value);
        }

        using var game = GameHarness.Boot("Level", scene => scene.CreateObject("Start Menu").AddComponent<HintedStartMenu>(), new HarnessOptions { Preferences = preferences });
        var menu = game.Find<HintedStartMenu>("Level/Start Menu");
        Assert.Equal([firstLaunch], menu.Launches);

        menu.StartLevel();
        menu.StartLevel();

        Assert.True(menu.GameObject.ActiveSelf);
        // On a first launch each StartLevel shows the hint again, so two calls give 2, and the
        // menu stays open.
        Assert.Equal(firstLaunch ? 2 : 0, menu.HintsShown);
        // Deactivating the menu is what records the launch. A stored 2 becomes 0 as well, and the
        // default of -1 shows that the 0 was really written.
        menu.GameObject.SetActive(false);
        Assert.Equal(0, preferences.GetInt("FirstLaunch_T", -1));
        Assert.False(menu.IsFirstLaunch);
    }

    private sealed partial class HintedStartMenu : StartMenuWithHint
    {
        public List<bool> Launches { get; } = [];

        public int HintsShown { get; private set; }

        /// <summary>
        /// Forms the end of the preferences key used above, "FirstLaunch_T".
        /// </summary>
        public override string SaveName => "T";

        public override void ShowHint() => HintsShown++;

        protected override void Launch(bool isFirstLaunch) => Launches.Add(isFirstLaunch);
    }
}
