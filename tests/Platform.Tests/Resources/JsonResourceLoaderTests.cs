/*
 * Tests JsonResourceLoader on real files below a temporary folder: what JSON it accepts, how it
 * reports broken files and which paths it refuses. Write asks the loader for the file behind a
 * resource path and puts the JSON there, so it must run before the first Load of that path. The
 * loader's root is the Resources subfolder, which leaves room beside it for a file that must stay
 * out of reach.
 */
using LastPercent.Engine.Resources;
using LastPercent.Engine.Tests.Storage;

namespace LastPercent.Engine.Tests.Resources;

public sealed class JsonResourceLoaderTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly JsonResourceLoader _loader;

    public JsonResourceLoaderTests()
    {
        _loader = new JsonResourceLoader(_dir.File("Resources"));
    }

    [Theory]
    [InlineData("\"Fast\"")]
    [InlineData("1")]
    public void ReadsPublicFieldsEnumsCommentsAndTrailingCommas(string mode)
    {
        // With two dollar signs, single braces are plain JSON and only {{mode}} is filled in. The
        // quoted name and the number 1 must both give Fast.
        Write("PlumoSDK/SDKSelector", $$"""
            {
                // tuned by hand
                "Count": 3,
                "Scale": 0.25,
                "Name": "selector",
                "Mode": {{mode}},
                "Tags": ["a", "b",],
            }
            """);

        SampleSettings settings = Assert.IsType<SampleSettings>(_loader.Load<SampleSettings>("PlumoSDK/SDKSelector"));
        Assert.Equal(3, settings.Count);
        Assert.Equal(0.25f, settings.Scale);
        Assert.Equal("selector", settings.Name);
        Assert.Equal(SampleMode.Fast, settings.Mode);
        Assert.Equal(["a", "b"], settings.Tags);
        // A second load returns the same object, so a change made by one caller is seen by the
        // others.
        Assert.Same(settings, _loader.Load<SampleSettings>("PlumoSDK/SDKSelector"));
    }

    [Fact]
    public void FieldNamesAreCaseSensitive()
    {
        Write("Settings", """{ "count": 5, "Count": 2 }""");
        Assert.Equal(2, _loader.Load<SampleSettings>("Settings")!.Count);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("NoFolder/Missing")]
    public void MissingResourcesReadAsNull(string path) => Assert.Null(_loader.Load<SampleSettings>(path));

    [Theory]
    [InlineData("{\n  \"Count\": 1,\n  \"Name\": oops\n}", 3)]
    [InlineData("{\n  \"Count\": \"three\"\n}", 2)]
    [InlineData("", 1)]
    public void MalformedFilesNameTheFileAndLine(string json, long line)
    {
        Write("Broken/Asset", json);

        var error = Assert.Throws<ResourceFormatException>(() => _loader.Load<SampleSettings>("Broken/Asset"));
        // Built by hand instead of through FileFor, so the test also pins where a resource path
        // leads on disk.
        string file = Path.Combine(_dir.Path, "Resources", "Broken", "Asset.json");
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
        Assert.Contains($"line {line}", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../Outside")]
    [InlineData("Inner/../../Outside")]
    [InlineData("Inner\\..\\..\\Outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win")]
    [InlineData("Inner/./Asset")]
    [InlineData("Inner//Asset")]
    [InlineData("Inner/Asset.")]
    [InlineData("")]
    public void PathsThatLeaveTheFolderAreRefused(string path)
    {
        // A real file outside the root, so a missed check would show as a load rather than a null.
        File.WriteAllText(_dir.File("Outside.json"), "{}");

        // Outside.json lies next to Resources, so "../Outside" would reach it if the dots were
        // followed. ThrowsAny also accepts exceptions derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => _loader.Load<SampleSettings>(path));
        // The memory loader has no folder to leave but applies the same path rules, so a path
        // refused by one is refused by both.
        Assert.ThrowsAny<ArgumentException>(() => new MemoryResourceLoader().Load<SampleSettings>(path));
    }

    public void Dispose() => _dir.Dispose();

    private void Write(string path, string json)
    {
        string file = _loader.FileFor(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}
