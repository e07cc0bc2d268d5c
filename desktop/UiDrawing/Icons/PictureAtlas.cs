using System.Diagnostics;
using System.Numerics;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using LastPercent.Engine.Rendering.Pictures;
using Raylib_cs;
using Color = LastPercent.Engine.Color;

namespace LastPercent.Desktop.UiDrawing.Icons;

/// <summary>
/// Paints the pictures of the runtime's <see cref="PictureCatalog"/> and registers each with the texture library
/// under its name, so that UI images, world sprites and materials find it like any picture. New registrations are
/// painted at the next frame, together over the processor's cores (at start that is the whole catalogue). The host's
/// own <see cref="PLACEHOLDER"/>, drawn where a name is unknown (an error the catalogue and the texture library
/// report), is painted at once. Pictures carry mipmaps: they are drawn far smaller than painted.
/// </summary>
public sealed class PictureAtlas
{
    public const string PLACEHOLDER = "placeholder";

    private readonly TextureLibrary _textures;
    private int _version = -1;
    private int _painted;

    public PictureAtlas(TextureLibrary textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        _textures = textures;
        Register(PaintedPicture.Of(Placeholder()));
    }

    /// <summary>Stopwatch ticks spent painting and uploading the catalogue's pictures so far (nearly all of it at start).</summary>
    public long PaintTicks { get; private set; }

    /// <summary>Paints what the runtime's catalogue gained since the last call; nothing (and no allocation) when it is unchanged.</summary>
    public void Sync(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var catalog = runtime.GetSystem<PictureCatalog>();
        if (catalog.Version == _version)
        {
            return;
        }

        // Painting is pure and spread over the cores; uploading is the GPU's and stays on this thread.
        var start = Stopwatch.GetTimestamp();
        var recipes = catalog.Recipes;
        foreach (var picture in PicturePainter.PaintAll(recipes, _painted))
        {
            Register(picture);
        }

        PaintTicks += Stopwatch.GetTimestamp() - start;

        _painted = recipes.Count;
        _version = catalog.Version;
    }

    private static PictureRecipe Placeholder() => new(PLACEHOLDER, static c =>
    {
        c.FillOutlined(new BoxShape(new Vector2(50f, 50f), new Vector2(43f, 43f), 12f), Color.FromHex("#D5DAE3"), Color.FromHex("#A7B0C0"), 4f);
        var mark = new UnionShape(
            new ArcShape(new Vector2(50f, 38f), 13f, 8f, 170f, 420f),
            new CapsuleShape(new Vector2(53.5f, 50f), new Vector2(50f, 57f), 4f));
        c.Fill(mark, Color.FromHex("#5C677D"));
        c.Fill(new CircleShape(new Vector2(50f, 74f), 5f), Color.FromHex("#5C677D"));
    });

    private unsafe void Register(PaintedPicture picture)
    {
        var image = Raylib.GenImageColor(picture.Width, picture.Height, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            picture.Rgba.CopyTo(new Span<byte>(image.Data, picture.Rgba.Length));
            Raylib.ImageMipmaps(ref image);
            _textures.Register(picture.Name, image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        if (_textures.TryGet(picture.Name, out var texture))
        {
            // Edges must not borrow from the opposite side when filtered.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
    }
}
