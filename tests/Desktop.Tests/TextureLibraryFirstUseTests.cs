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

    [Fact]
    public void ItsVersionMovesWheneverANamesPictureMayHaveChangedAndNotOnASteadyLookUp()
    {
        using var textures = new TextureLibrary(Path.GetTempPath(), new Logger(new CaptureLogSink()));
        var version = textures.Version;

        // Each of these may change what a name draws, so a picture remembered from before may be stale.
        textures.RegisterOnFirstUse("star", _ => { });
        Assert.NotEqual(version, version = textures.Version);
        Assert.False(textures.TryGet("star", out _));
        Assert.NotEqual(version, version = textures.Version);
        Assert.False(textures.TryGet("no_such_picture", out _));
        Assert.NotEqual(version, version = textures.Version);
        textures.RegisterOnFirstUse("star", _ => { });
        Assert.NotEqual(version, version = textures.Version);

        // Looking up what is known already changes nothing.
        Assert.False(textures.TryGet("no_such_picture", out _));
        Assert.Equal(version, textures.Version);
    }
}
