/*
 * Checks that DataFolderLock.Acquire reports its outcome through Access and Problem instead of
 * throwing. One test contends for a folder that is already held, the other asks for a folder that
 * cannot exist. Both work inside a temporary directory that Dispose removes.
 */
using LastPercent.Engine.Storage;

namespace LastPercent.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void OneHolderAtATimeAndTheFolderIsFreeAgainWhenItLetsGo()
    {
        var folder = _dir.File("data");
        // This block ends the first hold before the third attempt below.
        using (var first = DataFolderLock.Acquire(folder))
        {
            using var second = DataFolderLock.Acquire(folder);

            Assert.Equal(DataFolderAccess.Exclusive, first.Access);
            Assert.Null(first.Problem);
            Assert.Equal(DataFolderAccess.InUse, second.Access);
            Assert.Contains(first.LockFile, second.Problem, StringComparison.Ordinal);
        }

        using var third = DataFolderLock.Acquire(folder);
        Assert.Equal(DataFolderAccess.Exclusive, third.Access);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNotWritableAndNothingThrows()
    {
        // A plain file sits where the parent folder would have to be.
        File.WriteAllText(_dir.File("plain-file"), "in the way");

        using var held = DataFolderLock.Acquire(_dir.File("plain-file", "data"));

        Assert.Equal(DataFolderAccess.NotWritable, held.Access);
        Assert.Contains("cannot be created", held.Problem, StringComparison.Ordinal);
    }
}
