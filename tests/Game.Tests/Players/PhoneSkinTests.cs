/*
 * Builds a phone with one or more skins under a container and checks the pictures on its glass,
 * the choice of skin and the stored flags. A skin runs its picture sequence over time, blinking
 * when idle and filling up when charging, until breaking it puts the broken material there for
 * good. The container keeps one skin object active and stores the chosen index, while each skin
 * reads its own flags under keys made from its object's name.
 */
using System.Numerics;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Prefabs;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Players;

public sealed class PhoneSkinTests
{
    /// <summary>
    /// Each material is named after its index, so a list of names shows the order of the pictures.
    /// </summary>
    private static readonly Material[] _battery = [new("0"), new("1"), new("2"), new("3")];
    private static readonly Material _broken = new("broken");

    private static GameHarness Boot(out PhoneSkinContainer container, out PhoneSkin[] skins, out MeshRenderer glass, int count = 1)
    {
        PhoneSkinContainer built = null!;
        var made = new PhoneSkin[count];
        MeshRenderer screen = null!;
        var game = TestWorld.Boot(scene =>
        {
            var root = Anchors.Root(scene, "Phone", Vector3.Zero);
            built = root.GameObject.AddComponent<PhoneSkinContainer>();
            for (var i = 0; i < count; i++)
            {
                var look = root.AddChild($"Look{i}");
                var renderer = look.AddComponent<MeshRenderer>();
                // Only the first skin's renderer is kept, so the glass handed to a test belongs to
                // the skin shown at the start.
                screen ??= renderer;
                // The second skin is premium and the third is bought from the start, but only when
                // the count is large enough to include them.
                made[i] = look.AddComponent<PhoneSkin>().Tune(glassBroken: _broken, chargingMaterials: _battery, glassRenderer: renderer, premium: i == 1, boughtOnStart: i == 2);
            }

            built.Tune(skins: made);
        });
        container = built;
        skins = made;
        glass = screen;
        return game;
    }

    [Fact]
    public void An_idle_skin_blinks_between_the_first_two_pictures_every_half_second()
    {
        using var game = Boot(out _, out _, out var glass);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Read before stepping, so the samples fall at 0, 0.5, 1 and 1.5 seconds.
            seen.Add(glass.Material!.Name);
            game.StepSeconds(0.5f);
        }

        Assert.Equal(["0", "1", "0", "1"], seen);
    }

    [Fact]
    public void Charging_shows_the_pictures_after_the_first_at_a_tenth_of_a_second_and_stays_on_the_full_battery()
    {
        using var game = Boot(out var container, out _, out var glass);
        var seen = new List<string>();

        // Charging changes the picture within the call, so the first sample is already 1. The last
        // picture is reached after 0.2 s and must not wrap round.
        container.CurrentPhoneSkin.Charge();
        for (var i = 0; i < 6; i++)
        {
            seen.Add(glass.Material!.Name);
            game.StepSeconds(0.1f);
        }

        Assert.Equal(["1", "2", "3", "3", "3", "3"], seen);
    }

    [Fact]
    public void A_skin_that_breaks_while_charging_stays_broken()
    {
        using var game = Boot(out var container, out var skins, out var glass);

        container.CurrentPhoneSkin.Charge();
        game.StepSeconds(0.1f);
        skins[0].Broke();
        // A whole second gives the interrupted charging sequence ample time to overwrite the
        // broken glass if it were still running.
        game.StepSeconds(1f);

        Assert.Same(_broken, glass.Material);
        Assert.True(skins[0].IsBroken);
    }

    [Fact]
    public void A_fresh_install_shows_only_the_first_skin_and_bad_indices_change_nothing()
    {
        using var game = Boot(out var container, out var skins, out _, count: 3);
        var changes = 0;
        container.SkinChanged += _ => changes++;

        Assert.Equal([true, false, false], skins.Select(s => s.GameObject.ActiveSelf));
        container.SetSkin(-1);
        // With three skins, 3 is the first index past the end.
        container.SetSkin(3);
        Assert.Equal(0, changes);
        // Either no key at all or a stored 0 is accepted, since both stand for the first skin.
        Assert.False(game.Preferences.HasKey("PhoneContainer") && game.Preferences.GetInt("PhoneContainer") != 0);

        // Choosing the skin already shown still raises the event, which is why two changes are
        // counted below.
        container.SetSkin(0);
        container.SetSkin(2);
        Assert.Equal(2, changes);
        Assert.Equal(2, game.Preferences.GetInt("PhoneContainer"));
        Assert.Equal([false, false, true], skins.Select(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_stored_flags_are_read_under_the_skin_object_names()
    {
        using var game = Boot(out _, out var skins, out _, count: 3);
        var store = game.Preferences;
        // Written after the game has booted, so a skin that read the store only at the start would
        // miss these values.
        store.SetInt("Look0_skin_phone", 2);
        store.SetInt("Look2_skin_phone", 0);

        Assert.Equal("Look0_skin_phone", skins[0].GetName());
        Assert.Equal("CanOpenSkin_Look1_skin_phone", skins[1].CanOpenSkinName());
        Assert.False(skins[0].Bought);
        Assert.True(skins[2].Bought);
        // Whether a skin can be opened does not depend on it being bought: the first is not bought
        // yet open, while the premium one starts closed.
        Assert.True(skins[0].CanOpen);
        Assert.False(skins[1].CanOpen);

        skins[1].OpenSkin();
        skins[0].CanOpen = false;
        // Buying does not open the skin again; the value set to false just before must survive.
        skins[0].Buy();

        Assert.True(skins[1].CanOpen);
        Assert.False(skins[0].CanOpen);
        Assert.True(skins[0].Bought);
    }
}
