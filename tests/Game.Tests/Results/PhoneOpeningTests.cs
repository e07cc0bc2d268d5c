/*
 * Checks how wins open premium phones, using the real panel and skin container with a menu that
 * only counts its closes. Showing the panel adds a step to the stored progress, and FilledPhone
 * then animates the fill and ends in one of two callbacks: "complete" for a partial fill, "filled"
 * for a finished phone. After "filled", taking, declining or hiding settles the phone and resets
 * the progress. The panel must be hidden between wins, since only activation adds the step.
 */
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Meta;
using LastPercent.Game.Players.Skins;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Results;

/// <summary>
/// Every win fills the next locked premium phone a step further, capped at 100; there the phone is taken by video
/// or declined into the shop, and the progress starts again at 0.
/// </summary>
public sealed class PhoneOpeningTests
{
    private sealed record World(GameHarness Game, PhoneOpening Opening, PhoneSkinContainer Skins, ClosingCounter Menu) : IDisposable
    {
        /// <summary>
        /// Gives -1 while nothing is stored, so a missing value can't pass for a progress of 0.
        /// </summary>
        public int Stored => Game.Preferences.GetInt(PhoneOpening.PERSENTAGE_KEY, -1);

        /// <summary>
        /// Counts only premium phones, in container order, which is the order in which they are
        /// opened.
        /// </summary>
        public PhoneSkin Premium(int index) => Skins.PhoneSkins.Where(s => s.Premium).ElementAt(index);

        /// <summary>One win: the panel is shown, its fill runs; gives the callback that ended it.</summary>
        public string Win()
        {
            Opening.GameObject.SetActive(true);
            var ended = new List<string>();
            Opening.FilledPhone(() => ended.Add("complete"), () => ended.Add("filled"));
            Game.StepUntil(() => ended.Count > 0, 600, "the fill ended");
            // A few more frames, so that a second callback would break the single-ending check
            // below.
            Game.Step(3);
            Assert.Single(ended);
            return ended[0];
        }

        public void Dispose() => Game.Dispose();
    }

    private static World Boot(int? stored = null)
    {
        PhoneOpening? opening = null;
        PhoneSkinContainer? skins = null;
        ClosingCounter? menu = null;
        var game = ResultsWorld.Boot((scene, canvas) =>
        {
            menu = scene.CreateObject("Menu").AddComponent<ClosingCounter>();
            skins = WinPhoneSkins.Build(scene);
            opening = PhoneOpeningBuilder.Build(scene, canvas, ResultMenuParts.Center, default, skins, menu);
        }, new HarnessOptions { BindSdk = false });
        // Stored while the panel is still inactive; once it is shown, the step has already been
        // added.
        if (stored is { } value)
        {
            game.Preferences.SetInt(PhoneOpening.PERSENTAGE_KEY, value);
        }

        return new World(game, opening!, skins!, menu!);
    }

    public static TheoryData<int?, int, string, float, float> Steps => new()
    {
        // stored before the win (none: fresh install), stored after, callback, fill at the start, fill at the end
        { null, 10, "complete", 0f, 0.1f },
        { 40, 50, "complete", 0.4f, 0.5f },
        { 90, 100, "filled", 0.9f, 1f },
        { 95, 100, "filled", 0.9f, 1f },
        { 100, 100, "filled", 0.9f, 1f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_win_adds_its_step_up_to_100_and_animates_from_one_step_below(int? before, int after, string callback, float fillFrom, float fillTo)
    {
        using var world = Boot(before);
        world.Opening.GameObject.SetActive(true);
        // The step is saved on showing, before any animation, while the fill still displays the
        // old progress.
        Assert.Equal(after, world.Stored);
        Assert.Equal((before ?? 0) / 100f, world.Opening.FillAmount, 0.001f);

        var fills = new List<float>();
        var ended = new List<string>();
        world.Opening.FilledPhone(() => ended.Add("complete"), () => ended.Add("filled"));
        fills.Add(world.Opening.FillAmount);
        world.Game.StepUntil(() => ended.Count > 0, 600, "the fill ended");

        Assert.Equal([callback], ended);
        Assert.Equal(fillFrom, fills[0], 0.02f);
        Assert.Equal(fillTo, world.Opening.FillAmount, 0.001f);
        Assert.Same(world.Premium(0), world.Opening.PhoneSkin);
        // The unlocked view replaces the locked one only when the phone is finished.
        Assert.Equal(callback == "filled", world.Game.Find($"{ResultsWorld.SCENE}/{ResultsWorld.CANVAS}/{PhoneOpeningBuilder.NAME}/{PhoneOpeningBuilder.UNLOCKED}").ActiveSelf);
        Assert.Equal(callback != "filled", world.Game.Find($"{ResultsWorld.SCENE}/{ResultsWorld.CANVAS}/{PhoneOpeningBuilder.NAME}/{PhoneOpeningBuilder.LOCKED}").ActiveSelf);
    }

    [Fact]
    public void The_panel_shows_the_phone_being_opened_its_icon_over_its_own_silhouette()
    {
        using var world = Boot();
        // Compares the masks in order, so a skin with another phone's silhouette fails too.
        Assert.Equal(SkinLooks.Phones.Select(l => l.MaskName), world.Skins.PhoneSkins.Select(s => s.Mask?.Name));
        world.Win();

        var look = SkinLooks.Phone(world.Opening.PhoneSkin!.Name);
        var locked = $"{ResultsWorld.SCENE}/{ResultsWorld.CANVAS}/{PhoneOpeningBuilder.NAME}/{PhoneOpeningBuilder.LOCKED}";
        Assert.Equal(look.MaskName, world.Game.Find($"{locked}/Silhouette").GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(look.IconName, world.Game.Find($"{locked}/Skin").GetComponent<Image>()!.Sprite?.Name);
        // The phone shown must have a mask of its own, or the silhouette check would also pass
        // with the shared one.
        Assert.NotEqual(SkinLooks.PhoneMask.Name, look.MaskName);
    }

    [Fact]
    public void Ten_wins_complete_a_phone_and_declining_it_opens_it_in_the_shop_and_moves_on_to_the_next()
    {
        using var world = Boot();
        // The list is built at once because a lazy query would not run the wins. Nine wins reach
        // 90, and the tenth reaches 100 and leaves the panel open.
        var endings = Enumerable.Range(0, 10).Select(_ => Hidden(world)).ToList();
        Assert.Equal([.. Enumerable.Repeat("complete", 9), "filled"], endings);
        Assert.Equal(100, world.Stored);

        world.Opening.OnNoThanksButtonClicked();
        // The repeated decline must change nothing: the menu is closed once and the next phone
        // stays locked.
        world.Opening.OnNoThanksButtonClicked();
        Assert.Equal(0, world.Stored);
        Assert.True(world.Premium(0).CanOpen);
        Assert.False(world.Premium(0).Bought);
        Assert.Equal(1, world.Menu.Closes);

        // Hidden first, so that the next win activates the panel again and adds its step to the
        // second phone.
        world.Opening.GameObject.SetActive(false);
        world.Win();
        Assert.Same(world.Premium(1), world.Opening.PhoneSkin);
        Assert.Equal(10, world.Stored);
    }

    [Fact]
    public void Taking_the_completed_phone_by_video_buys_it_selects_it_and_restarts_the_progress_once()
    {
        using var world = Boot(95);
        Assert.Equal("filled", world.Win());

        world.Opening.GetSkin();
        // After the first take, a second take and a decline are ignored, so the menu closes only
        // once.
        world.Opening.GetSkin();
        world.Opening.OnNoThanksButtonClicked();

        var taken = world.Premium(0);
        Assert.True(taken.Bought);
        Assert.Same(taken, world.Skins.CurrentSkin);
        // The selection is saved as an index into the whole container, not among the premium
        // phones.
        Assert.Equal(world.Skins.FindIndexOfSkin(taken), world.Game.Preferences.GetInt(world.Skins.SaveName, -1));
        Assert.Equal(0, world.Stored);
        Assert.Equal(1, world.Menu.Closes);
    }

    [Fact]
    public void A_completed_phone_left_without_a_choice_is_opened_when_the_panel_hides()
    {
        using var world = Boot(95);
        Assert.Equal("filled", world.Win());

        // Hiding counts as declining for the phone and its progress, but it doesn't ask the menu
        // to close.
        world.Opening.GameObject.SetActive(false);

        Assert.True(world.Premium(0).CanOpen);
        Assert.Equal(0, world.Stored);
        Assert.Equal(0, world.Menu.Closes);
    }

    [Fact]
    public void With_every_premium_phone_bought_or_openable_the_panel_shows_nothing_and_ends_at_once()
    {
        using var world = Boot(30);
        var premium = world.Skins.PhoneSkins.Where(s => s.Premium).ToList();
        // Two are needed for the loop to use both ways out of the locked state, buying and
        // opening.
        Assert.True(premium.Count >= 2, "the collection has premium phones to open");
        for (var i = 0; i < premium.Count; i++)
        {
            if (i % 2 == 0)
            {
                premium[i].Buy();
            }
            else
            {
                premium[i].OpenSkin();
            }
        }

        // With no phone left the callback must still come, or the menu's sequence would stop here.
        // The stored 30 stays untouched.
        Assert.Equal("complete", world.Win());
        Assert.Null(world.Opening.PhoneSkin);
        Assert.Equal(30, world.Stored);
        Assert.False(world.Game.Find($"{ResultsWorld.SCENE}/{ResultsWorld.CANVAS}/{PhoneOpeningBuilder.NAME}/{PhoneOpeningBuilder.LOCKED}").ActiveSelf);
        Assert.False(world.Game.Find($"{ResultsWorld.SCENE}/{ResultsWorld.CANVAS}/{PhoneOpeningBuilder.NAME}/{PhoneOpeningBuilder.UNLOCKED}").ActiveSelf);
        Assert.Equal(SkinLooks.Phones.Count(l => l.Premium), premium.Count);
    }

    // One basic win as the menu runs it: the panel is shown, filled, then hidden with the menu.
    private static string Hidden(World world)
    {
        var ended = world.Win();
        // A finished phone is left showing, because hiding it would settle it before the test can
        // choose.
        if (ended == "complete")
        {
            world.Opening.GameObject.SetActive(false);
        }

        return ended;
    }
}
