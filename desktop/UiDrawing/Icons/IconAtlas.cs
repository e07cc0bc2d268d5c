using System.Runtime.InteropServices;
using LastPercent.Desktop.Rendering;
using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing.Icons;

/// <summary>
/// Paints every icon of <see cref="IconRecipes"/> once, at start-up, and registers it with the texture library under
/// its name, so that UI images and world sprites find it like any picture. Icons carry mipmaps: they are drawn
/// far smaller than painted.
/// </summary>
public static class IconAtlas
{
    /// <summary>Pixels per side of each icon.</summary>
    public const int ICON_SIZE = 128;

    /// <summary>The white disc is painted larger: it also draws big round panels and radial fills.</summary>
    public const int DISC_SIZE = 256;

    public static void RegisterAll(TextureLibrary textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        foreach (var name in IconRecipes.Names)
        {
            var canvas = new IconCanvas(name == IconRecipes.CIRCLE ? DISC_SIZE : ICON_SIZE);
            IconRecipes.TryDraw(name, canvas);
            Register(textures, name, canvas);
        }
    }

    private static unsafe void Register(TextureLibrary textures, string name, IconCanvas canvas)
    {
        var pixels = canvas.ToRgba();
        var image = Raylib.GenImageColor(canvas.Size, canvas.Size, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            Marshal.Copy(pixels, 0, (nint)image.Data, pixels.Length);
            Raylib.ImageMipmaps(ref image);
            textures.Register(name, image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        if (textures.TryGet(name, out var texture))
        {
            // Edges must not borrow from the opposite side when filtered.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
    }
}
