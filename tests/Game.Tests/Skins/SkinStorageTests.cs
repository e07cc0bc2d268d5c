/*
 * Covers how skins and their containers use the preference store: the key names, how stored flags
 * are read, what a bad index does, and how a charger choice carries over to the wire. Tests that
 * need stored values fill a MemoryPreferences first and boot the shop on it, because the worn skin
 * is checked straight after the boot. The others boot on an empty store and act through the
 * container or a skin.
 */
using LastPercent.Engine.Storage;
using LastPercent.Game.Art;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Shop;
using LastPercent.Game.Tests.Shop;

namespace LastPercent.Game.Tests.Skins;

public sealed class SkinStorageTests
{
    [Fact]
    public void EverySkinStoresItsFlagsUnderItsObjectNameAndItsKind()
    {
        using var phones = ShopGame.Boot(ShopScreen.PHONE_SCENE);
        using var chargers = ShopGame.Boot(ShopScreen.CHARGER_SCENE);
        // Keys are the look's Id plus a suffix for the kind, phones first, in the order in which
        // the two containers' skins are joined below; Assert.Equal compares the sequences in
        // order.
        var expected = SkinLooks.Phones.Select(l => l.Id + "_skin_phone").Concat(SkinLooks.Chargers.Select(l => l.Id + "_skin_charger"));
        var skins = phones.Container.Skins.Concat(chargers.Container.Skins).ToArray();

        Assert.Equal(expected, skins.Select(s => s.GetName()));
        Assert.Equal(expected.Select(n => "CanOpenSkin_" + n), skins.Select(s => s.CanOpenSkinName()));
        Assert.Equal("PhoneContainer", phones.Container.SaveName);
        Assert.Equal("ChargerContainer", chargers.Container.SaveName);

        // Buying writes 1 under the skin's own name, the one value that the next test finds to
        // count as bought.
        var skin = chargers.Container.Skins[2];
        skin.Buy();
        Assert.Equal(1, chargers.Preferences.GetInt(SkinLooks.Chargers[2].Id + "_skin_charger"));
    }

    /// <summary>
    /// Only a stored 1 means bought: 0, 2 and a missing key all read as not bought. The openable
    /// flag differs when its key is missing: then the premium skin is closed and the ordinary one
    /// open. A stored 1 opens both, a stored 0 closes both.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false, true)]
    [InlineData(1, null, true, false, true)]
    [InlineData(2, null, false, false, true)]
    [InlineData(0, 1, false, true, true)]
    [InlineData(null, 0, false, false, false)]
    public void BoughtAndOpenableReadTheStoreExactly(int? bought, int? canOpen, bool isBought, bool premiumCanOpen, bool ordinaryCanOpen)
    {
        var preferences = new MemoryPreferences();
        var premiumLook = SkinLooks.Phones.Last(l => l.Premium);
        // Index 1 and not 0, because the first skin counts as bought whatever is stored, and the
        // rows that expect false would fail on it.
        var ordinaryLook = SkinLooks.Phones[1];
        foreach (var name in new[] { premiumLook.Id, ordinaryLook.Id })
        {
            // A null in the row leaves the key out of the store, which is a different case from
            // storing 0.
            if (bought is { } b)
            {
                preferences.SetInt(name + "_skin_phone", b);
            }

            if (canOpen is { } c)
            {
                preferences.SetInt("CanOpenSkin_" + name + "_skin_phone", c);
            }
        }

        using var shop = ShopGame.Boot(preferences: preferences);
        var premium = shop.Container.Skins.Single(s => s.GameObject.Name == premiumLook.Id);
        var ordinary = shop.Container.Skins.Single(s => s.GameObject.Name == ordinaryLook.Id);

        Assert.Equal(isBought, premium.Bought);
        Assert.Equal(isBought, ordinary.Bought);
        Assert.Equal(premiumCanOpen, premium.CanOpen);
        Assert.Equal(ordinaryCanOpen, ordinary.CanOpen);

        // The first skin is owned from the first start, whatever the store says.
        preferences.SetInt(SkinLooks.Phones[0].Id + "_skin_phone", 0);
        Assert.True(shop.Container.Skins[0].Bought);
    }

    /// <summary>
    /// The stored numbers lie past the end or below zero, and each row spoils just one key. In the
    /// last row only the wire's index is bad, so the charger falls on 0 because nothing is stored
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(ShopScreen.PHONE_SCENE, "PhoneContainer", 99)]
    [InlineData(ShopScreen.PHONE_SCENE, "PhoneContainer", -3)]
    [InlineData(ShopScreen.CHARGER_SCENE, "ChargerContainer", 6000)]
    [InlineData(ShopScreen.CHARGER_SCENE, "WireSkinContainer", 42)]
    public void AStoredIndexOutsideTheCollectionWearsTheDefault(string scene, string key, int stored)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(key, stored);
        using var shop = ShopGame.Boot(scene, preferences);

        Assert.Equal(0, shop.Container.IndexOfCurrentSkin);
        Assert.True(shop.Container.Skins[0].GameObject.ActiveSelf);
        // Skin 0 is not only on but alone, so a bad index leaves no second model showing.
        Assert.Single(shop.Container.Skins, s => s.GameObject.ActiveSelf);
        if (scene == ShopScreen.CHARGER_SCENE)
        {
            var wire = shop.Harness.Find<WireSkinContainer>($"{scene}/{ShopScreen.PREVIEW}/Turntable/Wire");
            Assert.Equal(0, wire.IndexOfCurrentMaterials);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AnIndexOutsideTheCollectionChangesNothingAndRaisesNothing(int index)
    {
        using var shop = ShopGame.Boot();
        var raised = 0;
        shop.Container.SkinChanged += _ => raised++;

        shop.Container.SetSkin(index);
        // Count is the first index past the end, so this pins the upper bound as exclusive; -1 and
        // int.MaxValue cover the far sides.
        shop.Container.SetSkin(shop.Container.Skins.Count);

        Assert.Equal(0, raised);
        Assert.Equal(0, shop.Container.IndexOfCurrentSkin);
    }

    [Fact]
    public void ChoosingAChargerSkinChoosesThePairedWireMaterialAndTheChoiceIsTheNextScenesToo()
    {
        var preferences = new MemoryPreferences();
        using (var shop = ShopGame.Boot(ShopScreen.CHARGER_SCENE, preferences))
        {
            var wire = shop.Harness.Find<WireSkinContainer>($"{ShopScreen.CHARGER_SCENE}/{ShopScreen.PREVIEW}/Turntable/Wire");
            shop.Container.SetSkin(2);
            Assert.Equal(2, preferences.GetInt("ChargerContainer"));
            Assert.Equal(2, preferences.GetInt("WireSkinContainer"));
            shop.Container.SetSkin(0);
            // The fallback of -1 tells a stored 0 from a missing key, which would otherwise read
            // as 0 as well.
            Assert.Equal(0, preferences.GetInt("WireSkinContainer", -1));
            shop.Container.SetSkin(2);
            // Same instance, not just an equal look: the mesh builder on the preview's wire draws
            // with the very material that the container holds as current.
            Assert.Same(wire.CurrentMaterial, shop.Harness.Find<Engine.Paths.PathMeshBuilder>($"{ShopScreen.CHARGER_SCENE}/{ShopScreen.PREVIEW}/Turntable/Wire").TopMaterial);
        }

        // The harness closes its store; the next run reads what this one wrote.
        var next = new MemoryPreferences();
        // Only the charger's key goes into this fresh store, with the 2 that the first shop left
        // there, so the worn skin must come from that key alone.
        next.SetInt("ChargerContainer", 2);
        using var again = ShopGame.Boot(ShopScreen.CHARGER_SCENE, next);
        Assert.Equal(2, again.Container.IndexOfCurrentSkin);
        Assert.True(again.Container.Skins[2].GameObject.ActiveSelf);
    }
}
