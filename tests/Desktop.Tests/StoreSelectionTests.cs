/*
 * Checks GameBootstrap.SelectStore against games started with different selector assets. A null
 * result means the store was accepted, and the choice is then read back through the static
 * SDKSelector.asset; otherwise the result is the refusal text.
 */
using LastPercent.Desktop.Hosting;
using LastPercent.Engine.Resources;
using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Desktop.Tests;

/// <summary>--store makes a store the run's for the SDK's service choice, when the selector asset has a row for it.</summary>
public sealed class StoreSelectionTests
{
    [Theory]
    [InlineData(BuildStoreType.GooglePlay, SDKAdsType.GooglePlayStack)]
    [InlineData(BuildStoreType.Editor, SDKAdsType.None)]
    [InlineData(BuildStoreType.AmazonStore, SDKAdsType.QuentaSDK)]
    public void A_store_with_a_row_becomes_the_runs_store(BuildStoreType store, SDKAdsType stack)
    {
        // The selector is left with its default rows, so these cases also pin which ads stack each
        // of the three stores gets by default.
        using var game = GameHarness.Start(options: new HarnessOptions { Resources = Selector(new SDKSelector()) });

        Assert.Null(GameBootstrap.SelectStore(game.Runtime, store));

        Assert.Equal(store, SDKSelector.asset.Value!.currentBuildStoreType);
        Assert.Equal(stack, SDKSelector.asset.Value.GetCurrentAdsSDKType());
        Assert.Contains(game.Log.Messages, m => m.Contains($"store {store}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_without_a_row_or_without_a_selector_is_refused_and_changes_nothing()
    {
        // With Editor as the only row, GooglePlay has nothing to match, and the message must list
        // Editor as the one choice.
        var selector = new SDKSelector { data = [new SDKSelector.Data(BuildStoreType.Editor, SDKAdsType.None)] };
        // The block disposes this game before the second one starts.
        using (var game = GameHarness.Start(options: new HarnessOptions { Resources = Selector(selector) }))
        {
            var refused = GameBootstrap.SelectStore(game.Runtime, BuildStoreType.GooglePlay);

            Assert.Equal("--store GooglePlay: 'PlumoSDK/SDKSelector' has no row for it; its stores are Editor.", refused);
            Assert.Equal(BuildStoreType.Editor, selector.currentBuildStoreType);
        }

        // Here the game starts without a selector asset, so the refusal must name the missing
        // asset instead of listing stores.
        using var bare = GameHarness.Start(options: new HarnessOptions { ShipSdkSelector = false });
        Assert.Contains("needs the settings asset 'PlumoSDK/SDKSelector'", GameBootstrap.SelectStore(bare.Runtime, BuildStoreType.GooglePlay), StringComparison.Ordinal);
    }

    /// <summary>
    /// Registers the selector under SDKSelector.AssetPath, the path the refusal messages quote.
    /// </summary>
    private static MemoryResourceLoader Selector(SDKSelector selector)
    {
        var resources = new MemoryResourceLoader();
        resources.Add(SDKSelector.AssetPath, selector);
        return resources;
    }
}
