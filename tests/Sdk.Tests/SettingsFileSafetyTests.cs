/*
 * Puts a planted link, an open folder, a broken file or a huge file where a loader or writer
 * expects its own, runs Save or Load, and then inspects the disk and the reported error. Most
 * tests work below a temporary root that is created per test and removed by Dispose; the remote
 * configuration test uses the data folder of its StackWorld instead. Secret supplies settings
 * worth protecting and MakeHuge supplies files beyond the size caps. Settings and remote
 * configuration loaders log one error and carry on, while the resource and data asset loaders
 * throw.
 */
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Resources;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// The simulated clients' settings files hold keys: their writer must not be steered by links another user plants,
/// must not leave them in a folder others can read, and must not destroy a file it cannot read. Files that are
/// small by nature are refused past their cap with a clear error instead of being read whole.
/// </summary>
public sealed class SettingsFileSafetyTests : IDisposable
{
    /// <summary>
    /// 200 shifted left by 20 is 209,715,200 bytes, the "200 MiB" in the expected messages and well
    /// above both the 1 MiB and the 8 MiB cap.
    /// </summary>
    private const long HUGE_BYTES = 200L << 20;
    /// <summary>
    /// Mode 0700. A folder needs the execute bit for its owner to reach the files inside.
    /// </summary>
    private const UnixFileMode OWNER_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _root = Directory.CreateTempSubdirectory("last-percent-settings-").FullName;
    private readonly CaptureLogSink _capture = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Two saves, one per trap: the first meets a link at the temporary name, the second a link at
    /// the settings name itself. The victim's text shows whether either was followed.
    /// </summary>
    [SkippableFact]
    public void LinksPlantedAtTheTemporaryOrTheSettingsNameAreNeverWrittenThrough()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new SkipException("Symbolic links need privileges on Windows.");
        }

        var data = Path.Combine(_root, "data");
        var file = SimulatedGameAnalyticsSettings.FilePath(data);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var victim = Path.Combine(_root, "victim.txt");
        File.WriteAllText(victim, "someone else's file");
        File.CreateSymbolicLink(file + ".tmp", victim);

        Secret().Save(data);
        // The first save left a real file here, and a link can't be created at a path that already
        // exists.
        File.Delete(file);
        File.CreateSymbolicLink(file, victim);
        Secret().Save(data);

        Assert.Equal("someone else's file", File.ReadAllText(victim));
        // A null link target means the second save replaced the link with a regular file.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Contains(StackWorld.SECRET_KEY, File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        // The planted link at the fixed temporary name may remain; any other .tmp file would be a
        // leftover of the saves.
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(file)!), f => f.EndsWith(".tmp", StringComparison.Ordinal) && f != file + ".tmp");
    }

    [SkippableFact]
    public void AnExistingFolderOpenToOthersIsTightenedBeforeTheKeyGoesIn()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new SkipException("Folder modes are Unix permissions.");
        }

        var data = Path.Combine(_root, "data");
        var folder = Path.GetDirectoryName(SimulatedGameAnalyticsSettings.FilePath(data))!;
        Directory.CreateDirectory(folder);
        // Mode 0757, set explicitly because the process umask could strip bits from a mode given
        // at creation.
        File.SetUnixFileMode(folder, OWNER_FOLDER | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead
            | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);

        Secret().Save(data);

        Assert.Equal(OWNER_FOLDER, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void AMalformedSettingsFileIsMovedAsideNotOverwritten()
    {
        var data = Path.Combine(_root, "data");
        var file = SimulatedGameAnalyticsSettings.FilePath(data);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Neither the array nor the outer object is closed, so parsing fails. The hand-typed key
        // inside lets the test check that the error message doesn't quote the content.
        const string edited = "{ \"platforms\": [ { \"platform\": \"Android\", \"secretKey\": \"typed by hand\" } ";
        File.WriteAllText(file, edited);

        var loaded = SimulatedGameAnalyticsSettings.Load(data, new Logger(_capture));
        // Saving to the same path straight after the failed load is the dangerous step: had Load
        // left the broken file in place, this would overwrite the user's edit.
        loaded.Save(data);

        // The end of the name varies, so the file is found by pattern, and exactly one copy must
        // exist.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "settings.json.unreadable-*"));
        Assert.Equal(edited, File.ReadAllText(aside));
        Assert.Empty(loaded.Platforms);
        var error = Assert.Single(_capture.Errors);
        Assert.Contains($"moved it aside to '{aside}'", error, StringComparison.Ordinal);
        Assert.DoesNotContain("typed by hand", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOversizedSettingsFileIsRefusedWithoutBeingReadAndKept()
    {
        var data = Path.Combine(_root, "data");
        var file = SimulatedAdMediationSettings.FilePath(data);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        MakeHuge(file);

        var loaded = SimulatedAdMediationSettings.Load(data, new Logger(_capture));

        Assert.Empty(loaded.ManagerIds);
        Assert.Contains("holds 200 MiB, more than the 1 MiB", Assert.Single(_capture.Errors), StringComparison.Ordinal);
        // The full length survives, so the refused file was kept aside rather than truncated or
        // deleted.
        Assert.Equal(HUGE_BYTES, new FileInfo(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "settings.json.unreadable-*"))).Length);
    }

    [Fact]
    public void AnOversizedRemoteConfigurationIsOneErrorAndTheDefaultsStay()
    {
        using var world = new StackWorld(dataFolder: true);
        var file = Path.Combine(world.DataDirectory!, "game-analytics", "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        MakeHuge(file);

        var client = new SimulatedGameAnalyticsClient(world.Runtime);

        // The file sets nothing, so the lookup returns the default passed in by the caller.
        Assert.Equal("30", client.GetRemoteConfigValue("inters_cd_rv", "30"));
        // Covers both the construction and the lookup above, which together may report the problem
        // only once.
        var error = Assert.Single(world.Capture.TakeErrors());
        Assert.Contains("remote configuration", error, StringComparison.Ordinal);
        Assert.Contains("holds 200 MiB, more than the 1 MiB", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Resources have a cap of 8 MiB, and passing it throws instead of logging. The small file is
    /// loaded through the same loader afterwards, so one refusal must not spoil later loads.
    /// </summary>
    [Fact]
    public void AnOversizedResourceIsAClearErrorAndASmallOneStillLoads()
    {
        var resources = new JsonResourceLoader(_root);
        MakeHuge(Path.Combine(_root, "Huge.json"));
        File.WriteAllText(Path.Combine(_root, "Small.json"), "{ \"sdkInfo\": \"fine\" }");

        var error = Assert.Throws<FileTooLargeException>(() => resources.Load<Module.GeneralSDK.SDKSelector>("Huge"));

        Assert.Contains("holds 200 MiB, more than the 8 MiB", error.Message, StringComparison.Ordinal);
        Assert.Equal("fine", resources.Load<Module.GeneralSDK.SDKSelector>("Small")!.sdkInfo);
    }

    [Fact]
    public void AnOversizedDataAssetFileIsAClearError()
    {
        var file = Path.Combine(_root, "Names.json");
        MakeHuge(file);

        var error = Assert.Throws<FileTooLargeException>(() => LastPercent.Engine.DataAsset.FromJsonFile<Names>(file));

        Assert.Contains("holds 200 MiB, more than the 8 MiB", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Settings with only the Android secret filled in, enough for Save to have a key to protect.
    /// </summary>
    private static SimulatedGameAnalyticsSettings Secret()
    {
        var settings = new SimulatedGameAnalyticsSettings();
        settings.GetOrAddPlatform(GameAnalyticsPlatformKeys.ANDROID).SecretKey = StackWorld.SECRET_KEY;
        return settings;
    }

    /// <summary>
    /// Exists only as a type argument for FromJsonFile; the size check fails the load before its
    /// list matters.
    /// </summary>
    private sealed class Names : LastPercent.Engine.DataAsset
    {
        public List<string> names = [];
    }

    // Sparse: the size is real to anyone who reads it, but costs the disk nothing.
    private static void MakeHuge(string file)
    {
        using var stream = new FileStream(file, FileMode.Create);
        stream.SetLength(HUGE_BYTES);
    }
}
