using LastPercent.Desktop.Rendering;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Desktop.Tests;

public sealed class TextureLibraryFirstUseTests
{
    [Fact]
    public void APictureIsMadeAtItsFirstUseOnlyAndByItsLatestMaker()
    {
        using var textures = new TextureLibrary(Path.GetTempPath(), new Logger(new CaptureLogSink()));
        var made = new List<string>();
        textures.RegisterOnFirstUse("coin_old", name => made.Add("old " + name));
        textures.RegisterOnFirstUse("coin_old", name => made.Add("new " + name));
        textures.RegisterOnFirstUse("star", name => made.Add("star " + name));

        Assert.Empty(made);
        Assert.True(textures.IsWaitingForFirstUse("coin_old"));

        // The makers here register nothing, so the names end as unknown pictures; what counts is who was asked when.
        Assert.False(textures.TryGet("coin_old", out _));
        Assert.False(textures.TryGet("coin_old", out _));
        Assert.Equal(["new coin_old"], made);
        Assert.False(textures.IsWaitingForFirstUse("coin_old"));
        Assert.True(textures.IsWaitingForFirstUse("star"));
    }
}
