/*
 * Tests what the resource loaders do with a type that has no generated JSON metadata. Most tests
 * run once against files and once against memory, with LoaderWith building the loader and
 * returning the source text its errors should carry. The metadata is needed only when JSON must be
 * parsed: a missing resource is still null, and a ready object is returned as it is.
 */
using LastPercent.Engine.Resources;
using LastPercent.Engine.Tests.Storage;

namespace LastPercent.Engine.Tests.Resources;

public sealed class GeneratedMetadataTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public static TheoryData<string> Loaders => new("file", "memory");

    [Theory]
    [MemberData(nameof(Loaders))]
    public void ATypeWithoutGeneratedMetadataIsAClearErrorNamingTheResource(string kind)
    {
        var (loader, source) = LoaderWith(kind, "Game/Unlisted", """{ "Count": 2 }""");

        var error = Assert.Throws<ResourceFormatException>(() => loader.Load<UnlistedSettings>("Game/Unlisted"));

        Assert.Equal(source, error.Resource);
        // The JSON is well formed and the type is at fault, so there is no line to point to.
        Assert.Null(error.LineNumber);
        Assert.Contains(source, error.Message, StringComparison.Ordinal);
        Assert.Contains(typeof(UnlistedSettings).FullName!, error.Message, StringComparison.Ordinal);
        Assert.Contains("no generated JSON metadata", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Loaders))]
    public void AMissingResourceOfATypeWithoutMetadataStillReadsAsNull(string kind)
    {
        var (loader, _) = LoaderWith(kind, "Game/Other", "{}");

        // Another path holds the JSON, so the lookup finds nothing before the type's metadata
        // could matter.
        Assert.Null(loader.Load<UnlistedSettings>("Game/Missing"));
    }

    [Theory]
    [MemberData(nameof(Loaders))]
    public void AListedTypeStillLoadsAfterAnUnlistedOneWasRefused(string kind)
    {
        var (loader, _) = LoaderWith(kind, "Game/Both", """{ "Count": 7 }""");

        Assert.Throws<ResourceFormatException>(() => loader.Load<UnlistedSettings>("Game/Both"));

        // Same loader and same path: the refusal must not be remembered for the path or spoil
        // later loads of other types.
        Assert.Equal(7, loader.Load<SampleSettings>("Game/Both")!.Count);
    }

    [Fact]
    public void AReadyObjectNeedsNoMetadata()
    {
        var loader = new MemoryResourceLoader();
        var ready = new UnlistedSettings { Count = 3 };
        loader.Add("Game/Ready", ready);

        Assert.Same(ready, loader.Load<UnlistedSettings>("Game/Ready"));
    }

    public void Dispose() => _dir.Dispose();

    private (IResourceLoader Loader, string Source) LoaderWith(string kind, string path, string json)
    {
        if (kind == "memory")
        {
            var memory = new MemoryResourceLoader();
            memory.AddJson(path, json);
            // In memory the source is the path behind a "memory:" prefix; for files it is the full
            // file name.
            return (memory, "memory:" + path);
        }

        var files = new JsonResourceLoader(_dir.File("Resources"));
        string file = files.FileFor(path);
        // WriteAllText does not create folders, so the one for "Game" must exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return (files, file);
    }

    /// <summary>Shaped like a settings asset, but listed in no generated JSON context.</summary>
    public sealed class UnlistedSettings
    {
        public int Count;
    }
}
