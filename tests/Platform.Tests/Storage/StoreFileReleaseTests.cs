using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Storage;

namespace LastPercent.Engine.Tests.Storage;

/// <summary>
/// Native connections and statements are freed when the store is done with them: a closed store, and an open
/// that failed halfway, hold none of the store's files. Which files a process holds is read from /proc, so
/// these checks run on Linux.
/// </summary>
public sealed class StoreFileReleaseTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly CaptureLogSink _capture = new();
    private readonly string _path;

    public StoreFileReleaseTests()
    {
        _path = _dir.File("preferences.db");
    }

    public static TheoryData<string, bool> FailedOpens => new()
    {
        { "garbage", true },
        { "foreign database", true },
        { "unopenable journal", false },
    };

    [Fact]
    public void AClosedStoreHoldsNoFile()
    {
        using (SqlitePreferences prefs = Open())
        {
            prefs.SetInt("coins", 5);
            prefs.Commit();
            AssertHeld(_path, _path + "-wal", _path + "-shm");
        }

        // Only the last connection to close folds the WAL back in and removes it.
        Assert.False(File.Exists(_path + "-wal"));
        AssertHeld();
    }

    [Fact]
    public void AStatementLeftOpenIsFinalizedWhenItsDatabaseCloses()
    {
        using (SqlitePreferences prefs = Open())
        {
            prefs.SetInt("coins", 5);
        }

        SqliteDatabase database = SqliteDatabase.Open(_path);
        SqliteStatement reading = database.Prepare("SELECT key FROM preferences");
        Assert.True(reading.Step());
        database.Dispose();

        Assert.False(File.Exists(_path + "-wal"));
        AssertHeld();
    }

    [Theory]
    [MemberData(nameof(FailedOpens))]
    public void AnOpenThatFailsHalfwayLeavesNothingHeld(string failure, bool startsFresh)
    {
        using (SqlitePreferences prefs = Open())
        {
            prefs.SetInt("coins", 5);
        }

        switch (failure)
        {
            case "garbage":
                File.WriteAllText(_path, "not a database, but long enough to be read as a header, and some more");
                break;
            case "foreign database":
                File.Delete(_path);
                using (SqliteDatabase database = SqliteDatabase.Open(_path))
                {
                    database.Execute("CREATE TABLE scores (player TEXT, points INTEGER)");
                }

                break;
            default:
                Directory.CreateDirectory(_path + "-wal");
                break;
        }

        using SqlitePreferences reopened = Open();
        Assert.Equal(startsFresh, reopened.IsPersistent);
        Assert.Single(_capture.Errors);
        if (startsFresh)
        {
            // The fresh store holds its own files and nothing of the copy moved aside.
            AssertHeld(_path, _path + "-wal", _path + "-shm");
        }
        else
        {
            AssertHeld();
        }
    }

    public void Dispose() => _dir.Dispose();

    private SqlitePreferences Open() =>
        SqlitePreferences.Open(_path, new Logger(_capture), new ManualClock(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc)), TimeSpan.FromSeconds(1));

    private void AssertHeld(params string[] expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var held = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string descriptor in Directory.GetFileSystemEntries("/proc/self/fd"))
        {
            string? target = null;
            try
            {
                target = new FileInfo(descriptor).LinkTarget;
            }
            catch (IOException)
            {
                // A descriptor closed while listing.
            }

            if (target is not null && target.StartsWith(_dir.Path + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                held.Add(target);
            }
        }

        Assert.Equal(new SortedSet<string>(expected, StringComparer.Ordinal), held);
    }
}
