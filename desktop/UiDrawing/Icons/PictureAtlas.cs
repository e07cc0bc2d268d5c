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
/// under its name, so that UI images, world sprites and materials find it like any picture. A picture is painted
/// the first time something draws it, in that frame: the start scene shows a handful of the catalogue's hundred, and
/// every painted picture stays resident in the driver. The painter is deterministic, so a picture looks the same
/// whenever it is painted. The host's own <see cref="PLACEHOLDER"/>, drawn where a name is unknown (an error the
/// catalogue and the texture library report), is painted at once. Pictures carry mipmaps: they are drawn far
/// smaller than painted.
/// </summary>
public sealed class PictureAtlas
{
    public const string PLACEHOLDER = "placeholder";

    private readonly TextureLibrary _textures;
    private readonly Dictionary<string, PictureRecipe> _unpainted = new(StringComparer.Ordinal);
    private readonly Action<string> _paint;
    private int _version = -1;
    private int _named;

    public PictureAtlas(TextureLibrary textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        _textures = textures;
        _paint = Paint;
        Register(PaintedPicture.Of(Placeholder()));
    }

    /// <summary>Stopwatch ticks spent painting and uploading the catalogue's pictures so far.</summary>
    public long PaintTicks { get; private set; }

    /// <summary>Names what the runtime's catalogue gained since the last call, to be painted at first use; nothing (and no allocation) when it is unchanged.</summary>
    public void Sync(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var catalog = runtime.GetSystem<PictureCatalog>();
        if (catalog.Version == _version)
        {
            return;
        }

        var recipes = catalog.Recipes;
        for (var i = _named; i < recipes.Count; i++)
        {
            // A later recipe of the same name replaces the earlier one, painted or not.
            _unpainted[recipes[i].Name] = recipes[i];
            _textures.RegisterOnFirstUse(recipes[i].Name, _paint);
        }

        _named = recipes.Count;
        _version = catalog.Version;
    }

    private void Paint(string name)
    {
        if (!_unpainted.Remove(name, out var recipe))
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        Register(PicturePainter.PaintAll([recipe])[0]);
        PaintTicks += Stopwatch.GetTimestamp() - start;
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
