/*
 * Boots a shop scene and leaves it, the phone shop by its back button and the charger shop by
 * Escape, and expects the main scene in its place.
 */
using LastPercent.Engine.Input;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;

namespace LastPercent.Game.Tests.Shop;

public sealed class ShopNavigationTests
{
    [Theory]
    [InlineData(ShopScreen.PHONE_SCENE, false)]
    [InlineData(ShopScreen.CHARGER_SCENE, true)]
    public void TheBackButtonAndEscBothLeaveTheShopForTheMainScene(string scene, bool byKey)
    {
        using var shop = ShopGame.Boot(scene);
        if (byKey)
        {
            shop.Harness.Input.TapKey(Key.Escape);
        }
        else
        {
            shop.Harness.Input.Tap(shop.Find(ShopScreen.BACK_BUTTON));
        }

        // Once the main scene is in, a shop still listed is a real leftover.
        shop.Harness.StepUntil(() => shop.Runtime.Scenes.LoadedScenes.Any(s => s.Name == MenuScene.NAME), 5, "the main scene loads");
        Assert.DoesNotContain(shop.Runtime.Scenes.LoadedScenes, s => s.Name == scene);
    }
}
