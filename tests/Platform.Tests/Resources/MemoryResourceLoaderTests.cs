/*
 * Tests MemoryResourceLoader, which serves ready objects and JSON text by path. A ready object
 * comes back as the same instance, while text is parsed into the requested type on loading, so
 * broken JSON is reported by Load and not by AddJson.
 */
using LastPercent.Engine.Resources;

namespace LastPercent.Engine.Tests.Resources;

public sealed class MemoryResourceLoaderTests
{
    [Fact]
    public void ServesObjectsAndJsonByPath()
    {
        var loader = new MemoryResourceLoader();
        var ready = new SampleSettings { Count = 4 };
        loader.Add("Game/Ready", ready);
        loader.AddJson("Game/Text", """{ "Name": "from json", "Mode": "Fast" }""");

        Assert.Same(ready, loader.Load<SampleSettings>("Game/Ready"));
        // Both slash styles lead to the same entry.
        Assert.Same(ready, loader.Load<SampleSettings>("Game\\Ready"));
        // The entry exists but has another type, which reads as null, just like a missing path.
        Assert.Null(loader.Load<List<string>>("Game/Ready"));
        SampleSettings parsed = loader.Load<SampleSettings>("Game/Text")!;
        Assert.Equal("from json", parsed.Name);
        Assert.Equal(SampleMode.Fast, parsed.Mode);
        Assert.Null(loader.Load<SampleSettings>("Game/Missing"));

        Assert.True(loader.Remove("Game/Ready"));
        Assert.Null(loader.Load<SampleSettings>("Game/Ready"));
    }

    [Fact]
    public void MalformedJsonNamesThePathAndLine()
    {
        var loader = new MemoryResourceLoader();
        loader.AddJson("Game/Broken", "{\n\n  \"Count\": ,\n}");

        var error = Assert.Throws<ResourceFormatException>(() => loader.Load<SampleSettings>("Game/Broken"));
        Assert.Contains("memory:Game/Broken", error.Message, StringComparison.Ordinal);
        Assert.Equal(3, error.LineNumber);
    }
}
