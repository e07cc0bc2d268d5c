/*
 * Exercises the SQLite preference store through its whole life: commit, crash, reopen, damage,
 * lock contention and fallback to memory. Most tests write through one SqlitePreferences, close
 * it, then open the same path again and read, because only a second open proves what reached the
 * disk. Open supplies a fixed clock and a short busy timeout, and sends the log to a shared
 * capture, whose errors and warnings are part of what is checked. Helpers go below the store to
 * plant damaged files, hold a write lock or copy the files of a live connection.
 */
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Storage;

namespace LastPercent.Engine.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    /// <summary>
    /// Copies of damaged stores are named after the clock, so a fixed time makes their names
    /// predictable: .corrupt-20250102-030405.
    /// </summary>
    private static readonly DateTime _start = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly TempDirectory _dir = new();
    private readonly CaptureLogSink _capture = new();
    private readonly string _path;

    public SqlitePreferencesTests()
    {
        // The data folder is not created here, so the store's own Open has to make it.
        _path = _dir.File("data", "preferences.db");
    }

    /// <summary>
    /// Edge values for each type. 16777217f is one past 2^24 and already rounds to 16777216 as a
    /// float, and the string with a NUL inside catches text cut off at its first zero character.
    /// </summary>
    public static TheoryData<object> StoredValues =>
    [
        0, -1, int.MinValue, int.MaxValue,
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, 16777217f,
        string.Empty, "héllo wörld, 日本語, emoji 😀", "quotes ' \" and \\ backslash", "line\nbreak\ttab", "nul\0inside",
    ];

    public static TheoryData<string> DamagedStores => ["garbage", "foreign database", "wrong columns", "damaged pages"];

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void ValuesSurviveCommitAndReopen(object value)
    {
        using (SqlitePreferences prefs = Open())
        {
            // Set picks the setter from the boxed value's runtime type.
            Set(prefs, "k", value);
            prefs.Commit();
        }

        using SqlitePreferences reopened = Open();
        switch (value)
        {
            case int i:
                // The default differs from the stored value, so a missing key cannot pass. For
                // int.MaxValue the sum wraps to int.MinValue in C#'s default unchecked arithmetic,
                // which still differs.
                Assert.Equal(i, reopened.GetInt("k", i + 1));
                break;
            case float f:
                // Comparing bits tells -0f from 0f, which ordinary float equality does not.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat("k", 42f)));
                break;
            default:
                Assert.Equal((string)value, reopened.GetString("k", "default"));
                break;
        }

        _capture.AssertNoErrors();
    }

    [Fact]
    public void CrashLosesOnlyTheUncommittedFrame()
    {
        // Not a using declaration, because the test must choose when the clean quit happens, after
        // the crash copy has been examined.
        SqlitePreferences prefs = Open();
        prefs.SetInt("level", 1);
        prefs.Commit();
        prefs.SetInt("level", 2);
        prefs.SetString("name", "phone");
        prefs.Commit();

        // A frame in progress: changed, deleted, added, not committed.
        prefs.SetInt("level", 3);
        prefs.DeleteKey("name");
        prefs.SetFloat("volume", 0.5f);

        // What a crash leaves on disk right now: the files as they are, connection still open.
        string crashed = SnapshotFiles(_dir.File("crash"));
        // The copy is opened while the first connection is still live, so nothing has had a chance
        // to save the pending frame. It must show the second commit: level 2, the name present and
        // no volume.
        using (SqlitePreferences afterCrash = Open(crashed))
        {
            Assert.Equal(2, afterCrash.GetInt("level"));
            Assert.Equal("phone", afterCrash.GetString("name"));
            Assert.False(afterCrash.HasKey("volume"));
        }

        // A clean quit saves the frame in progress.
        prefs.Dispose();
        using SqlitePreferences reopened = Open();
        // Disposing committed the pending set, delete and add together, without a call to Commit.
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("name"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
        _capture.AssertNoErrors();
    }

    [Fact]
    public void DeletesArePersisted()
    {
        using (SqlitePreferences prefs = Open())
        {
            prefs.SetInt("a", 1);
            prefs.SetInt("b", 2);
            prefs.Commit();
            prefs.DeleteKey("a");
            prefs.Commit();
        }

        using (SqlitePreferences prefs = Open())
        {
            Assert.False(prefs.HasKey("a"));
            Assert.Equal(2, prefs.GetInt("b"));
            // The clear and the new key go into one commit, so the clear has to take effect before
            // c is written, or c would be lost with the rest.
            prefs.DeleteAll();
            prefs.SetInt("c", 3);
            prefs.Commit();
        }

        using SqlitePreferences reopened = Open();
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("c"));
    }

    [Fact]
    public void RewritingTheSameValueLeavesNothingToCommit()
    {
        using SqlitePreferences prefs = Open();
        prefs.SetFloat("f", 0f);
        prefs.Commit();

        // Writing the value already held must not mark the store as changed, which spares a disk
        // write.
        prefs.SetFloat("f", 0f);
        Assert.False(prefs.HasPendingChanges);

        // 0f == -0f is true in C#, so a change check made with == would miss this write and lose
        // the sign.
        prefs.SetFloat("f", -0f);
        Assert.True(prefs.HasPendingChanges);
    }

    [Fact]
    public void KeysWithSqlMetacharactersAreStoredAsData()
    {
        // Quotes, comment marks, wildcards and parameter markers would change a statement if keys
        // were pasted into its text.
        string[] keys = ["'; DROP TABLE preferences; --", "a\"b", "100%_match", "x') ON CONFLICT DO NOTHING; --", "$key", "?"];
        using (SqlitePreferences prefs = Open())
        {
            for (int i = 0; i < keys.Length; i++)
            {
                // Values start at 10 because a missing key reads as 0, which would otherwise hide
                // the loss of the first key.
                prefs.SetInt(keys[i], i + 10);
                prefs.SetString(keys[i] + "-text", keys[i]);
            }

            prefs.Commit();
        }

        using SqlitePreferences reopened = Open();
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.Equal(i + 10, reopened.GetInt(keys[i]));
            Assert.Equal(keys[i], reopened.GetString(keys[i] + "-text"));
        }

        // As a LIKE pattern, 100% would match the stored key 100%_match; an exact lookup finds
        // nothing.
        Assert.False(reopened.HasKey("100%"));
        _capture.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void DamagedStoreIsMovedAsideAndAFreshOneStarts(string damage)
    {
        // The bytes are kept to prove later that the damaged file was moved, not altered.
        byte[] original = WriteDamagedStore(damage);
        // Noted before opening, since the store may create a WAL of its own at the same path.
        bool hadWal = File.Exists(_path + "-wal");

        using (SqlitePreferences prefs = Open())
        {
            Assert.True(prefs.IsPersistent);
            Assert.False(prefs.HasKey("level"));
            prefs.SetInt("level", 5);
            prefs.Commit();
        }

        // The suffix is _start written as date and time.
        string aside = _path + ".corrupt-20250102-030405";
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (hadWal)
        {
            // A WAL left behind would sit beside the fresh database under the name SQLite looks
            // for.
            Assert.True(File.Exists(aside + "-wal"), "the WAL must go with its database");
        }

        string error = Assert.Single(_capture.Errors);
        // The moved copy's path also begins with _path, so the closing quote makes sure the
        // original path is named by itself.
        Assert.Contains(_path + "'", error, StringComparison.Ordinal);
        Assert.Contains(aside, error, StringComparison.Ordinal);

        // Drops the expected error, so the last check covers only the reopening.
        _capture.Clear();
        using SqlitePreferences reopened = Open();
        Assert.Equal(5, reopened.GetInt("level"));
        _capture.AssertNoErrors();
    }

    [Fact]
    public void AStoreThatFailsToOpenWithoutDamageIsKeptAndTheSessionRunsInMemory()
    {
        // No Commit here: leaving the block disposes the store, which saves the 250.
        using (SqlitePreferences prefs = Open())
        {
            prefs.SetInt("coins", 250);
        }

        // Read after closing, when the WAL has been folded in, so these bytes hold the whole
        // store.
        byte[] saved = File.ReadAllBytes(_path);

        // The journal cannot be opened: a failure that says nothing about the store itself.
        Directory.CreateDirectory(_path + "-wal");
        using (SqlitePreferences prefs = Open())
        {
            Assert.False(prefs.IsPersistent);
            Assert.False(prefs.HasKey("coins"));
            // This write lives in memory only; the byte comparison below proves it never reached
            // the file.
            prefs.SetInt("coins", 1);
            prefs.Commit();
        }

        string error = Assert.Single(_capture.Errors);
        Assert.Contains("kept", error, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(_path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_path)!, "*.corrupt-*"));

        // With the obstacle gone, the next open must find the old 250, not the session's 1.
        Directory.Delete(_path + "-wal");
        _capture.Clear();
        using SqlitePreferences reopened = Open();
        Assert.True(reopened.IsPersistent);
        Assert.Equal(250, reopened.GetInt("coins"));
        _capture.AssertNoErrors();
    }

    /// <summary>
    /// The clock stands still, so both damaged stores want the same name. The second one gets -2
    /// appended instead of replacing the first.
    /// </summary>
    [Fact]
    public void AnEarlierMovedAsideCopyIsNeverOverwritten()
    {
        WriteDamagedStore("garbage");
        Open().Dispose();
        // Overwrites the fresh store that the previous open left at this path.
        File.WriteAllText(_path, "second garbage, long enough to be a header and then some more text");
        Open().Dispose();

        Assert.True(File.Exists(_path + ".corrupt-20250102-030405"));
        Assert.StartsWith("second garbage", File.ReadAllText(_path + ".corrupt-20250102-030405-2"), StringComparison.Ordinal);
    }

    [Fact]
    public void TwoInstancesOnOneFileKeepItSound()
    {
        using (SqlitePreferences first = Open())
        using (SqlitePreferences second = Open())
        {
            // Each instance has a key of its own and both write "shared". The second commits last
            // in every frame, so after frame 19 its text must be the one that stays.
            for (int frame = 0; frame < 20; frame++)
            {
                first.SetInt("first", frame);
                second.SetInt("second", frame);
                first.SetString("shared", "first " + frame);
                second.SetString("shared", "second " + frame);
                first.Commit();
                second.Commit();
            }
        }

        // Reopening runs the integrity check; a damaged file would be moved aside with an error.
        using SqlitePreferences reopened = Open();
        Assert.Equal(19, reopened.GetInt("first"));
        Assert.Equal(19, reopened.GetInt("second"));
        Assert.Equal("second 19", reopened.GetString("shared"));
        _capture.AssertNoErrors();
        // Lock contention logs a warning, so none here means that neither instance was refused a
        // commit.
        Assert.Empty(_capture.Warnings);
    }

    [Fact]
    public void LockedStoreKeepsTheFrameAndRetries()
    {
        using SqlitePreferences prefs = Open();
        // While this lock is held, commits fail without throwing and their changes stay pending.
        using (SqliteDatabase holder = HoldWriteLock())
        {
            prefs.SetInt("x", 1);
            prefs.Commit();
            prefs.SetInt("y", 2);
            prefs.Commit();

            Assert.True(prefs.HasPendingChanges);
            // Two commits failed but one warning was logged, so a store that stays locked does not
            // fill the log every frame.
            Assert.Single(_capture.Warnings);
        }

        // One commit after the lock is released writes the changes of both failed frames, x and y.
        prefs.Commit();
        Assert.False(prefs.HasPendingChanges);

        using SqlitePreferences reader = Open();
        Assert.Equal(1, reader.GetInt("x"));
        Assert.Equal(2, reader.GetInt("y"));
        _capture.AssertNoErrors();
    }

    [Fact]
    public async Task ACommitDoesNotWaitForALockHeldElsewhere()
    {
        using SqlitePreferences prefs = SqlitePreferences.Open(_path, new Logger(_capture), new ManualClock(_start), TimeSpan.FromHours(1));
        // The store was opened before the lock was taken, so only the commit meets it.
        using (SqliteDatabase holder = HoldWriteLock())
        {
            prefs.SetInt("coins", 7);

            // Waiting out the hour-long busy timeout would never finish here.
            Task commit = Task.Run(prefs.Commit);
            // WhenAny returns whichever task ends first, so a blocked commit fails the test after
            // 30 seconds instead of hanging it.
            Assert.Same(commit, await Task.WhenAny(commit, Task.Delay(TimeSpan.FromSeconds(30))));
            // The task has finished already; awaiting it brings out any exception it threw.
            await commit;
            Assert.True(prefs.HasPendingChanges);
        }

        prefs.Commit();
        Assert.False(prefs.HasPendingChanges);
        _capture.AssertNoErrors();
    }

    [Fact]
    public void UnusableFolderFallsBackToMemoryWithAnError()
    {
        // The parent of the store's path is a file, so neither the folder nor the database can be
        // created.
        string blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        using SqlitePreferences prefs = Open(Path.Combine(blocker, "preferences.db"));
        prefs.SetInt("k", 3);
        prefs.Commit();

        Assert.False(prefs.IsPersistent);
        // The session still works: the value is readable even though it will not outlive the
        // process.
        Assert.Equal(3, prefs.GetInt("k"));
        Assert.Contains("will not be saved", Assert.Single(_capture.Errors), StringComparison.Ordinal);
    }

    public void Dispose() => _dir.Dispose();

    private SqlitePreferences Open(string? path = null) =>
        SqlitePreferences.Open(path ?? _path, new Logger(_capture), new ManualClock(_start), TimeSpan.FromSeconds(1));

    /// <summary>
    /// BEGIN IMMEDIATE takes SQLite's write lock at once instead of at the first write. The caller
    /// owns the connection, and disposing it ends the transaction and frees the lock.
    /// </summary>
    private SqliteDatabase HoldWriteLock()
    {
        SqliteDatabase holder = SqliteDatabase.Open(_path);
        holder.Execute("BEGIN IMMEDIATE");
        return holder;
    }

    /// <summary>
    /// The default branch casts to string, so any other type throws InvalidCastException.
    /// </summary>
    private static void Set(IPreferences prefs, string key, object value)
    {
        switch (value)
        {
            case int i:
                prefs.SetInt(key, i);
                break;
            case float f:
                prefs.SetFloat(key, f);
                break;
            default:
                prefs.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// Copies the database with its -wal and -shm companions, because committed data may still be
    /// only in the WAL. Companions that do not exist are skipped. Returns the path of the copied
    /// database.
    /// </summary>
    private string SnapshotFiles(string folder)
    {
        Directory.CreateDirectory(folder);
        string copy = Path.Combine(folder, "preferences.db");
        foreach (string suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            if (File.Exists(_path + suffix))
            {
                File.Copy(_path + suffix, copy + suffix);
            }
        }

        return copy;
    }

    /// <summary>
    /// Plants one kind of damage at _path and returns the bytes of the main file, without any WAL.
    /// The folder is made first, because the raw writes below do not go through the store's Open.
    /// </summary>
    private byte[] WriteDamagedStore(string damage)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        switch (damage)
        {
            case "garbage":
                // A fixed seed gives the same noise on every run.
                var random = new Random(7);
                byte[] noise = new byte[4096];
                random.NextBytes(noise);
                File.WriteAllBytes(_path, noise);
                random.NextBytes(noise);
                File.WriteAllBytes(_path + "-wal", noise);
                break;
            case "foreign database":
                RunSql("CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
            case "wrong columns":
                // The table name is the store's own, but the columns do not fit, so checking for
                // the name alone would accept this file.
                RunSql("CREATE TABLE preferences (key TEXT, amount REAL); PRAGMA user_version = 1;");
                break;
            default:
                using (SqlitePreferences prefs = Open())
                {
                    // 2000 values of 40 characters are 80,000 bytes, far more than the 4096 left
                    // intact below, so there are plenty of pages to damage.
                    for (int i = 0; i < 2000; i++)
                    {
                        prefs.SetString("key " + i, new string('v', 40));
                    }
                }

                // Keep the header page, smash the pages after it.
                byte[] bytes = File.ReadAllBytes(_path);
                // Overwrites everything from byte 4096 to the end. The span's length would be
                // negative, and the call would throw, if the file were shorter than that.
                new Random(3).NextBytes(bytes.AsSpan(4096, bytes.Length - 4096));
                File.WriteAllBytes(_path, bytes);
                // The caller expects exactly one error, so anything logged while building the
                // store is dropped.
                _capture.Clear();
                break;
        }

        return File.ReadAllBytes(_path);
    }

    private void RunSql(string sql)
    {
        using SqliteDatabase database = SqliteDatabase.Open(_path);
        database.Execute(sql);
    }
}
