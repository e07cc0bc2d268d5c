/*
 * Checks how SDKSelector turns a store type into an advert stack and a stack into service objects,
 * falling back to dummies where a stack has no service. The mapping is tested on selectors built
 * in code, on stored JSON and on the shipped resource file. The field's world supplies the runtime
 * log and in-memory resources; the shipped-file test reads the repository's own folder instead.
 */
using LastPercent.Engine.Resources;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class SdkSelectorTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// BuildStoreType.None gives the None stack in this default world, whereas PlumoSdkTests
    /// expects a NotImplementedException for the same store on Android.
    /// </summary>
    [Theory]
    [InlineData(BuildStoreType.Editor, SDKAdsType.None)]
    [InlineData(BuildStoreType.GooglePlay, SDKAdsType.GooglePlayStack)]
    [InlineData(BuildStoreType.AmazonStore, SDKAdsType.QuentaSDK)]
    [InlineData(BuildStoreType.AppStore, SDKAdsType.None)]
    [InlineData(BuildStoreType.None, SDKAdsType.None)]
    public void ANewSelectorMapsStoresToStacks(BuildStoreType store, SDKAdsType expected) =>
        Assert.Equal(expected, new SDKSelector { currentBuildStoreType = store }.GetCurrentAdsSDKType());

    /// <summary>
    /// Two rows for one store are allowed, and the row order decides: QuentaSDK is listed first, so
    /// the later None is ignored.
    /// </summary>
    [Fact]
    public void TheFirstRowOfAStoreWins()
    {
        var selector = new SDKSelector
        {
            currentBuildStoreType = BuildStoreType.AppStore,
            data = [new(BuildStoreType.AppStore, SDKAdsType.QuentaSDK), new(BuildStoreType.AppStore, SDKAdsType.None)],
        };

        Assert.Equal(SDKAdsType.QuentaSDK, selector.GetCurrentAdsSDKType());
    }

    /// <summary>
    /// A null line means nothing may be logged. GooglePlayStack gets the dummy silently, while
    /// QuentaSDK also reports the fallback.
    /// </summary>
    [Theory]
    [InlineData(SDKAdsType.None, null)]
    [InlineData(SDKAdsType.GooglePlayStack, null)]
    [InlineData(SDKAdsType.QuentaSDK, "[PlumoGames] Not implemented SDK SdkType=QuentaSDK. Returned None")]
    public void SubscriptionServiceIsTheDummyForEveryStack(SDKAdsType stack, string? expectedLine)
    {
        Assert.IsType<DummyIAPsImplementation>(SDKSelector.CreateIAPsImplementation(stack));
        Assert.Equal(expectedLine is null ? [] : [expectedLine], _world.InfoLines);
    }

    [Theory]
    [InlineData(SDKAdsType.None, null, null)]
    [InlineData(
        SDKAdsType.QuentaSDK,
        "[PlumoGames] Not implemented SDK adsSdkType=QuentaSDK. Returned None",
        "[PlumoGames] Not implemented SDK SdkType=QuentaSDK. Returned None")]
    public void StacksWithoutAServiceFallBackToTheDummiesWithALogLine(SDKAdsType stack, string? adsLine, string? analyticsLine)
    {
        Assert.IsType<DummyAdsImplementation>(SDKSelector.CreateAdsImplementation(stack));
        Assert.IsType<DummyAnalyticsImplementation>(SDKSelector.CreateAnalyticsImplementation(stack));
        // OfType drops the nulls, so the None stack expects an empty log. For QuentaSDK the ads
        // line comes first, because that service is created first, and the two texts differ in
        // "adsSdkType" and "SdkType".
        Assert.Equal(new[] { adsLine, analyticsLine }.OfType<string>(), _world.InfoLines);
    }

    [Fact]
    public void AnAmazonBuildGetsThreeDummiesAndThreeLines()
    {
        using var world = new SdkWorld(new SDKSelector { currentBuildStoreType = BuildStoreType.AmazonStore });

        world.InitializeSdk();

        // One line each for adverts, analytics and subscriptions; initialisation still completes
        // on the dummies.
        Assert.Equal(3, world.InfoLines.Count(line => line.StartsWith("[PlumoGames] Not implemented SDK", StringComparison.Ordinal)));
        Assert.True(PlumoSDK.IsInitialized);
    }

    [Fact]
    public void TheSelectorIsReadFromItsStoredForm()
    {
        // The key "buldStoreType" is spelt like the field it fills, so renaming either one alone
        // breaks the reading of stored selectors.
        _world.Resources.AddJson(SDKSelector.AssetPath, """
            {
              "currentBuildStoreType": "AppStore",
              "data": [ { "buldStoreType": "AppStore", "sdkType": "QuentaSDK" } ]
            }
            """);

        var selector = SDKSelector.asset.Value!;

        Assert.Equal(BuildStoreType.AppStore, selector.currentBuildStoreType);
        Assert.Equal(SDKAdsType.QuentaSDK, selector.GetCurrentAdsSDKType());
        Assert.Equal("PlumoSDK/SDKSelector", SDKSelector.asset.path);
    }

    /// <summary>
    /// Guards against drift: a change to the defaults in code must be made in the shipped JSON too,
    /// and the other way round.
    /// </summary>
    [Fact]
    public void TheShippedSelectorIsWhatANewSelectorHolds()
    {
        var loader = new JsonResourceLoader(Path.Combine(RepositoryRoot(), "desktop", "resources"));

        var shipped = loader.Load<SDKSelector>(SDKSelector.AssetPath);

        var fresh = new SDKSelector();
        Assert.NotNull(shipped);
        Assert.Equal(BuildStoreType.Editor, shipped.currentBuildStoreType);
        Assert.Equal(fresh.LastBuildType, shipped.LastBuildType);
        Assert.Equal(Rows(fresh), Rows(shipped));
    }

    /// <summary>
    /// The slash belongs to the path argument; without it the two parts would run together. Only
    /// the path is read, so nothing is loaded here.
    /// </summary>
    [Fact]
    public void AResourceAssetJoinsPathAndNameWithNothingBetween() =>
        Assert.Equal("PlumoSDK/GooglePlaySDKSettings", new ResourceAsset<SDKSelector>("PlumoSDK/", "GooglePlaySDKSettings").path);

    /// <summary>
    /// Turns rows into tuples, which compare by value, so two separately loaded lists can be
    /// compared.
    /// </summary>
    private static (BuildStoreType, SDKAdsType)[] Rows(SDKSelector selector) =>
        [.. selector.data.Select(row => (row.buldStoreType, row.sdkType))];

    /// <summary>
    /// Climbs from the test's output folder to the first one holding the solution file, so the
    /// result does not depend on the working directory or build configuration.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastPercent.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root (LastPercent.sln) is not above the test's folder.");
    }
}
