/*
 * Checks that cloned materials are independent, how transparency is decided, and which texture
 * paths are accepted.
 */
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void ACloneIsIndependentAndSharesTheTexture()
    {
        var texture = new Texture("glass", "textures/glass.png");
        var shared = new Material("Glass", new Color(0.2f, 0.4f, 0.6f)) { Texture = texture, Shininess = 64f, EmissionColor = Color.Red };

        var copy = shared.Clone();
        // Changing the copy after cloning shows that the colour is held separately, while the
        // texture stays the same object.
        copy.Color = Color.Green;

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), shared.Color);
        Assert.Same(texture, copy.Texture);
        Assert.Equal(64f, copy.Shininess);
        Assert.Equal(Color.Red, copy.EmissionColor);
        Assert.Equal("Glass", copy.Name);
    }

    [Fact]
    public void TransparencyFollowsAlphaUnlessSetExplicitly()
    {
        var material = new Material("Fade", Color.White.WithAlpha(0.5f));
        Assert.True(material.IsTransparent);

        // The explicit false outranks the alpha of 0.5, and a clone takes it over.
        material.IsTransparent = false;
        Assert.False(material.IsTransparent);
        Assert.False(material.Clone().IsTransparent);

        material.ResetTransparency();
        material.Color = Color.White;
        Assert.False(material.IsTransparent);
    }

    /// <summary>
    /// Parent segments at the start or in the middle, a rooted path, a drive letter and an empty
    /// segment are each refused.
    /// </summary>
    [Theory]
    [InlineData("../secret.png")]
    [InlineData("textures/../../x.png")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/x.png")]
    [InlineData("textures//x.png")]
    public void TexturePathsMustStayInsideTheAssetsFolder(string path) =>
        Assert.Throws<ArgumentException>(() => new Texture("t", path));

    /// <summary>
    /// Backslashes are converted when the texture is made, so FilePath has one form whatever the
    /// input used.
    /// </summary>
    [Fact]
    public void TexturePathsUseForwardSlashes() =>
        Assert.Equal("icons/key.png", new Texture("key", "icons\\key.png").FilePath);
}
