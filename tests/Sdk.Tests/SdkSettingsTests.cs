/*
 * Covers the SDK's stored settings: validation and applying of the Google Play keys, loading of
 * project sets, and where signing passwords come from. Keys are written through an inspector
 * button into the simulated clients' files and read back from there. Passwords take another route:
 * they are ignored in resources and come from environment variables or a user's file, and the
 * tests check that their values stay out of the log. Tests that need a runtime create their own
 * StackWorld, as the class keeps no shared one.
 */
using System.Text.Json;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Resources;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class SdkSettingsTests
{
    /// <summary>
    /// Looked up by reflection, so each entry must match a public field of GooglePlaySDKSettings
    /// exactly; the compiler will not catch a renamed field.
    /// </summary>
    private static readonly string[] _keyFields =
        ["androidAnalyticsGameKey", "androidAnalyticsSecretKey", "attributionKey", "privacyPolicyUrl", "mediationBundle"];

    public static TheoryData<string> KeyFields => new(_keyFields);

    /// <summary>
    /// Starts from complete settings and blanks one field per case, so a failure names the field
    /// whose check is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyFields))]
    public void TheSettingsAreValidOnlyWithAllFiveStrings(string emptyField)
    {
        var settings = StackWorld.CompleteSettings();
        Assert.True(settings.Validate());

        typeof(GooglePlaySDKSettings).GetField(emptyField)!.SetValue(settings, string.Empty);

        Assert.False(settings.Validate());
        Assert.Equal([emptyField], settings.EmptyFields());
    }

    [Fact]
    public void ApplyingWritesTheKeysIntoTheClientsOwnSettingsFiles()
    {
        using var world = new StackWorld(dataFolder: true, store: BuildStoreType.Editor);

        // Presses the button by the name of its field, the way the inspector would, so the link
        // from field to method is tested as well.
        InspectorButtons.Press(StackWorld.CompleteSettings(), nameof(BaseSDKSettings.buttonApplySettings));

        // Loaded afresh from the data folder, which proves that the values reached the files and
        // not just objects in memory.
        var analytics = SimulatedGameAnalyticsSettings.Load(world.DataDirectory!, world.Runtime.Log);
        var android = analytics.KeysFor("Android")!;
        Assert.Equal((false, true, StackWorld.GAME_KEY, StackWorld.SECRET_KEY), (analytics.ManualSessionHandling, analytics.UseProjectBuildNumber, android.GameKey, android.SecretKey));
        var mediation = SimulatedAdMediationSettings.Load(world.DataDirectory!, world.Runtime.Log);
        Assert.Equal([StackWorld.BUNDLE], mediation.ManagerIds);
        var policy = Assert.Single(mediation.PrivacyPolicies);
        Assert.Equal((11, StackWorld.PRIVACY_URL), (policy.Id, policy.Url));
    }

    /// <summary>
    /// One empty field is enough to refuse the whole operation. The mediation file must not exist
    /// afterwards, and the warning names just the field that is empty.
    /// </summary>
    [Fact]
    public void TheApplyButtonRefusesIncompleteSettingsAndSaysWhichFieldsAreEmpty()
    {
        using var world = new StackWorld(dataFolder: true, store: BuildStoreType.Editor);
        var settings = StackWorld.CompleteSettings();
        settings.mediationBundle = string.Empty;

        settings.ApplyWithDialog();

        Assert.False(File.Exists(SimulatedAdMediationSettings.FilePath(world.DataDirectory!)));
        Assert.Equal(["[PlumoGames][SDK] GooglePlaySDKSettings not applied: empty mediationBundle."], world.Capture.Warnings);
    }

    [Fact]
    public void TheShippedSettingsHoldOnlyTheSimulatedClientsValuesAndNoPasswords()
    {
        var folder = Path.Combine(SdkSelectorTestsRoot(), "desktop", "resources");
        var loader = new JsonResourceLoader(folder);

        var shipped = loader.Load<GooglePlaySDKSettings>(GooglePlaySDKSettings.AssetPath)!;
        var projects = loader.Load<ProjectSettingsSelector>(ProjectSettingsSelector.AssetPath)!;

        // Complete, so the stack starts; every value is visibly the simulation's own, and the link leads nowhere real.
        Assert.Empty(shipped.EmptyFields());
        string[] values = [shipped.androidAnalyticsGameKey, shipped.androidAnalyticsSecretKey, shipped.attributionKey, shipped.privacyPolicyUrl, shipped.mediationBundle];
        // The scheme is removed first, so that the privacy link can be held to the same
        // "simulated" prefix as the plain keys.
        Assert.All(values, v => Assert.StartsWith("simulated", v.Replace("https://", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal));
        // The .invalid top-level domain is reserved and never resolves, so a click on the link
        // reaches no site.
        Assert.EndsWith(".invalid", new Uri(shipped.privacyPolicyUrl).Host, StringComparison.Ordinal);
        var selected = projects.GetSelectedProjectSettings()!;
        Assert.Equal(("Last Percent", string.Empty, string.Empty), (selected.ProductName, selected.KeystorePass, selected.KeyaliasPass));
        // Searches the raw text because the loader ignores password entries: the empty values
        // above would look the same if a password were in the file. "Pass" matches both
        // KeystorePass and KeyaliasPass.
        var text = File.ReadAllText(loader.FileFor(ProjectSettingsSelector.AssetPath));
        Assert.DoesNotContain("Pass", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The JSON does carry a password, and the loaded set must still report an empty one, while
    /// IsSelected from the same row is honoured.
    /// </summary>
    [Fact]
    public void PasswordsInTheResourcesAreIgnored()
    {
        var resources = new MemoryResourceLoader();
        resources.AddJson(ProjectSettingsSelector.AssetPath, """{ "data": [ { "IsSelected": true, "KeystorePass": "in-the-app" } ] }""");

        var selected = resources.Load<ProjectSettingsSelector>(ProjectSettingsSelector.AssetPath)!.GetSelectedProjectSettings()!;

        Assert.Equal(string.Empty, selected.KeystorePass);
    }

    [Fact]
    public void EveryStoredFieldOfAProjectSetIsRead()
    {
        var resources = new MemoryResourceLoader();
        // The unselected first row shows that selection goes by the flag and not by position. The
        // trailing commas are deliberate input: the loader has to accept them.
        resources.AddJson(ProjectSettingsSelector.AssetPath, """
            {
              "data": [
                { "IsSelected": false, "ProductName": "Other" },
                {
                  "IsSelected": true, "CompanyName": "Co", "ProductName": "Game", "BundleIdentifier": "co.game",
                  "Icon": { "Name": "icon", "FilePath": "ui/icon.png" },
                  "Version": "2.1", "BundleVersionCode": 21, "KeystoreName": "store", "KeyaliasName": "alias",
                },
              ],
              "button_FieldSelectProjectSettings": true,
            }
            """);

        var projects = resources.Load<ProjectSettingsSelector>(ProjectSettingsSelector.AssetPath)!;
        var set = projects.GetSelectedProjectSettings()!;

        Assert.True(projects.button_FieldSelectProjectSettings);
        Assert.Equal(
            ("Co", "Game", "co.game", "2.1", 21, "store", "alias"),
            (set.CompanyName, set.ProductName, set.BundleIdentifier, set.Version, set.BundleVersionCode, set.KeystoreName, set.KeyaliasName));
        Assert.Equal(("icon", "ui/icon.png"), (set.Icon!.Name, set.Icon.FilePath));
    }

    /// <summary>
    /// Each password is resolved by itself. In the second case the store variable is null, so that
    /// password comes from the file, while the alias still comes from its variable.
    /// </summary>
    [Theory]
    [InlineData("env-store", "env-alias", "env-store", "env-alias")]
    [InlineData(null, "env-alias", "file-store", "env-alias")]
    [InlineData(null, null, "file-store", "file-alias")]
    public void SigningPasswordsComeFromTheEnvironmentElseFromTheUsersFile(string? storeVariable, string? aliasVariable, string expectedStore, string expectedAlias)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lastpercent-signing-").FullName, "signing.json");
        File.WriteAllText(file, JsonSerializer.Serialize(new { keystorePass = "file-store", keyaliasPass = "file-alias" }));
        // Lookups go through this dictionary and not the process environment, so variables set on
        // the developer's machine cannot change the result.
        var environment = new Dictionary<string, string?>
        {
            [ProjectSigningSecrets.KEYSTORE_PASS_VARIABLE] = storeVariable,
            [ProjectSigningSecrets.KEYALIAS_PASS_VARIABLE] = aliasVariable,
        };
        var capture = new CaptureLogSink();

        var secrets = ProjectSigningSecrets.Load(name => environment.GetValueOrDefault(name), file, new Logger(capture));
        // Load has already read the file, so the folder can go before the assertions and a failing
        // one leaves nothing behind.
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);

        Assert.Equal((expectedStore, expectedAlias), (secrets.KeystorePass, secrets.KeyaliasPass));
        // The text form says only whether each password is set, which keeps it fit for logging.
        Assert.Equal("keystore password set, key alias password set", secrets.ToString());
        // The test values all begin with "file-" or "env-", so these two prefixes detect any of
        // them in the log.
        Assert.DoesNotContain(capture.Entries, e => e.Message.Contains("file-", StringComparison.Ordinal) || e.Message.Contains("env-", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNeitherVariableNorFileThePasswordsAreEmpty()
    {
        // Not even the folder exists, and the result is still two empty passwords and no
        // exception.
        var secrets = ProjectSigningSecrets.Load(_ => null, Path.Combine(Path.GetTempPath(), "no-such-folder-7c1", "signing.json"), new Logger(new CaptureLogSink()));

        Assert.Equal((string.Empty, string.Empty), (secrets.KeystorePass, secrets.KeyaliasPass));
    }

    [Fact]
    public void SelectingProjectSettingsReportsTheSetWithoutItsPasswords()
    {
        using var world = new StackWorld(store: BuildStoreType.Editor);
        // SetupSelectedProjectSettings takes no lookup function, so the real process environment
        // has to be changed here.
        Environment.SetEnvironmentVariable(ProjectSigningSecrets.KEYSTORE_PASS_VARIABLE, "hunter2-store");
        try
        {
            var selector = new ProjectSettingsSelector
            {
                data = [new() { ProductName = "Other" }, new() { IsSelected = true, ProductName = "Last Percent", KeystoreName = "release" }],
            };

            selector.SetupSelectedProjectSettings();

            // The password lands on the selected set, at index 1, and the log may name the product
            // but not the password.
            Assert.Equal("hunter2-store", selector.data[1].KeystorePass);
            var line = Assert.Single(world.Messages, m => m.StartsWith("[PlumoGames] Project settings selected", StringComparison.Ordinal));
            Assert.Contains("Last Percent", line, StringComparison.Ordinal);
            Assert.DoesNotContain(world.Messages, m => m.Contains("hunter2", StringComparison.Ordinal));
        }
        finally
        {
            // Setting null removes the variable. Without the finally block a failed assertion
            // would leave it set for later tests in the same process.
            Environment.SetEnvironmentVariable(ProjectSigningSecrets.KEYSTORE_PASS_VARIABLE, null);
        }
    }

    /// <summary>
    /// The sense is the reverse of a usual assert: a true condition is the problem being reported,
    /// so true gives one warning and false gives none.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    public void CustomAssertWarnsWhenItsConditionHolds(bool condition, bool isException, int warnings)
    {
        using var world = new StackWorld(store: BuildStoreType.Editor);

        ProjectSettingsSelector.CustomAssert(condition, "checked", isException);

        Assert.Equal(warnings, world.Capture.Warnings.Count());
        // Runs in both cases whatever their arguments: with isException set, a true condition
        // throws. It comes after the count so that it cannot affect it.
        Assert.Throws<NotImplementedException>(() => ProjectSettingsSelector.CustomAssert(true, "checked", isException: true));
    }

    [Fact]
    public void AButtonNamesAnOperationThatExists()
    {
        var buttons = InspectorButtons.Of(typeof(ProjectSettingsSelector));

        // Single also fails when a second button is added, so this test must then be extended.
        var (field, button) = Assert.Single(buttons);
        Assert.Equal((nameof(ProjectSettingsSelector.button_FieldSelectProjectSettings), nameof(ProjectSettingsSelector.SetupSelectedProjectSettings)), (field.Name, button.MethodName));
        // "data" is a real field but carries no button, so pressing it must be refused rather than
        // ignored.
        Assert.Throws<MissingMemberException>(() => InspectorButtons.Press(new ProjectSettingsSelector(), "data"));
    }

    /// <summary>
    /// Climbs until the solution file is found. Past the drive's root Parent is null, which ends
    /// the loop and leads to the exception.
    /// </summary>
    private static string SdkSelectorTestsRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "LastPercent.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
