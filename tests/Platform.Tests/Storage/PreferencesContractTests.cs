/*
 * Runs the same assertions against an in-memory store and a SQLite store, so both keep one set of
 * rules for types, deletion and nulls. Kinds supplies a store name to each theory, and Create
 * turns it into an open store that the test disposes. The SQLite store logs into a capture, which
 * shows whether a read was treated as an error.
 */
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Storage;

namespace LastPercent.Engine.Tests.Storage;

/// <summary>Semantics both stores must share, so tests on the memory store speak for the real one.</summary>
public sealed class PreferencesContractTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly CaptureLogSink _capture = new();

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ReadingWithAnotherTypeGivesTheDefault(string kind)
    {
        using IPreferences prefs = Create(kind);
        prefs.SetInt("i", 7);
        prefs.SetFloat("f", 1.5f);
        prefs.SetString("s", "text");

        Assert.Equal(7, prefs.GetInt("i", -1));
        Assert.Equal(1.5f, prefs.GetFloat("f", -1f));
        Assert.Equal("text", prefs.GetString("s", "default"));

        // A read of the wrong type neither converts nor fails: the int 7 read as a float gives the
        // caller's 9, not 7.
        Assert.Equal(9f, prefs.GetFloat("i", 9f));
        Assert.Equal("default", prefs.GetString("i", "default"));
        Assert.Equal(-1, prefs.GetInt("f", -1));
        Assert.Equal("default", prefs.GetString("f", "default"));
        Assert.Equal(-1, prefs.GetInt("s", -1));
        Assert.Equal(9f, prefs.GetFloat("s", 9f));
        Assert.Equal(4, prefs.GetInt("missing", 4));
        _capture.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void RewritingAKeyWithAnotherTypeReplacesIt(string kind)
    {
        using IPreferences prefs = Create(kind);
        prefs.SetInt("k", 1);
        prefs.SetString("k", "now text");

        // A key holds one value across types, so the int 1 is gone and the default -1 comes back.
        Assert.Equal(-1, prefs.GetInt("k", -1));
        Assert.Equal("now text", prefs.GetString("k"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKeyAndDeleteAllRemoveKeys(string kind)
    {
        using IPreferences prefs = Create(kind);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        Assert.True(prefs.HasKey("a"));

        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        Assert.Equal(0, prefs.GetInt("a"));
        Assert.True(prefs.HasKey("b"));

        prefs.DeleteAll();
        // Written after the clear, this key must not be swept away with the older ones.
        prefs.SetString("after", "kept");
        Assert.False(prefs.HasKey("b"));
        Assert.Equal("kept", prefs.GetString("after"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NullKeysAndValuesAreRefused(string kind)
    {
        using IPreferences prefs = Create(kind);
        Assert.Throws<ArgumentNullException>(() => prefs.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => prefs.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => prefs.SetString("k", null!));
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Any name but "memory" opens SQLite. xUnit builds a new test instance per case, so each case
    /// starts with an empty folder.
    /// </summary>
    private IPreferences Create(string kind) => kind switch
    {
        "memory" => new MemoryPreferences(),
        _ => SqlitePreferences.Open(_dir.File("preferences.db"), new Logger(_capture), new SystemClock(), TimeSpan.FromSeconds(5)),
    };
}
