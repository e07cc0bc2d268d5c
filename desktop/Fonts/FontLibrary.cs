using System.Numerics;
using Raylib_cs;

namespace LastPercent.Desktop.Fonts;

/// <summary>
/// The game's fonts (DejaVu Sans, regular and bold) as raylib atlases: one per size bucket, made at the size in
/// framebuffer pixels (logical size times the window's DPI scale) so that text is drawn at or just below its atlas
/// size and stays sharp. Atlases hold <see cref="Codepoints"/>; asking for text with new characters
/// (<see cref="RequestText"/>) rebuilds them at their next use. A missing font file is an error, never a fallback.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly int[] _buckets = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 200, 256];

    public const string REGULAR_FILE = "DejaVuSans.ttf";
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";

    private readonly string[] _files;
    private readonly Atlas[] _atlases;
    private float _dpiScale = 1f;
    private bool _disposed;

    /// <param name="fontFolder">The folder holding <see cref="REGULAR_FILE"/> and <see cref="BOLD_FILE"/>.</param>
    /// <exception cref="FileNotFoundException">A font file is missing; the message names its path.</exception>
    public FontLibrary(string fontFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fontFolder);
        _files = [Path.GetFullPath(Path.Combine(fontFolder, REGULAR_FILE)), Path.GetFullPath(Path.Combine(fontFolder, BOLD_FILE))];
        foreach (var file in _files)
        {
            if (!File.Exists(file))
            {
                throw new FileNotFoundException($"The font file '{file}' is missing; the game cannot draw its text without it.", file);
            }
        }

        _atlases = new Atlas[_files.Length * Buckets.Length];
    }

    /// <summary>The atlas sizes in framebuffer pixels.</summary>
    public static ReadOnlySpan<int> Buckets => _buckets;

    public CodepointSet Codepoints { get; } = new();

    /// <summary>Framebuffer pixels per logical pixel; text is drawn from the atlas of its size in framebuffer pixels.</summary>
    public float DpiScale
    {
        get => _dpiScale;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The DPI scale must be positive.");
            }

            _dpiScale = value;
        }
    }

    /// <summary>Adds the characters of a text the UI will draw; new ones rebuild the atlases.</summary>
    public void RequestText(string? text) => Codepoints.Add(text);

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> logical pixels with (pass that size to DrawTextEx).</summary>
    public Font GetFont(float pixelSize, bool bold = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var bucket = BucketFor(pixelSize * _dpiScale);
        ref var atlas = ref _atlases[((bold ? 1 : 0) * Buckets.Length) + bucket];
        if (!atlas.IsLoaded || atlas.CodepointVersion != Codepoints.Version)
        {
            Load(ref atlas, _files[bold ? 1 : 0], Buckets[bucket]);
        }

        return atlas.Font;
    }

    /// <summary>The size in logical pixels of <paramref name="text"/> drawn at <paramref name="pixelSize"/>; lines split at '\n'.</summary>
    public Vector2 MeasureText(string text, float pixelSize, float spacing = 0f, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        RequestText(text);
        return Raylib.MeasureTextEx(GetFont(pixelSize, bold), text, pixelSize, spacing);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        for (var i = 0; i < _atlases.Length; i++)
        {
            if (_atlases[i].IsLoaded)
            {
                Raylib.UnloadFont(_atlases[i].Font);
                _atlases[i] = default;
            }
        }
    }

    private static int BucketFor(float physicalSize)
    {
        var buckets = Buckets;
        for (var i = 0; i < buckets.Length; i++)
        {
            if (buckets[i] >= physicalSize - 0.5f)
            {
                return i;
            }
        }

        return buckets.Length - 1;
    }

    private void Load(ref Atlas atlas, string file, int size)
    {
        if (atlas.IsLoaded)
        {
            // Text already queued in the batch still samples the old atlas.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(atlas.Font);
            atlas = default;
        }

        var codepoints = Codepoints.ToSortedArray();
        var font = BuildAtlas(file, size, codepoints);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlas = new Atlas(font, Codepoints.Version, true);
    }

    private static unsafe Font BuildAtlas(string file, int size, int[] codepoints)
    {
        // Read natively, as raylib's LoadFontEx does: a managed copy of the file would be large-object garbage for
        // every atlas, the bare window's included.
        var length = 0;
        var data = Raylib.LoadFileData(file, ref length);
        if (data is null)
        {
            throw new InvalidOperationException($"The font file '{file}' could not be read.");
        }

        FontAtlasImage image;
        try
        {
            image = FontAtlasImage.Bake(new ReadOnlySpan<byte>(data, length), size, codepoints);
        }
        catch (InvalidOperationException ex)
        {
            throw new InvalidOperationException($"The font file '{file}' could not be read as a font: {ex.Message}", ex);
        }
        finally
        {
            Raylib.UnloadFileData(data);
        }

        using (image)
        {
            return image.Upload();
        }
    }

    private record struct Atlas(Font Font, int CodepointVersion, bool IsLoaded);
}
