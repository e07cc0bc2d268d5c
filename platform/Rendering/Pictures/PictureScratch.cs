namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// The working memory one painting thread reuses from picture to picture within one <see cref="PicturePainter"/>
/// run: the canvas's pixels, the masks of the edge bleed and the mesh samples. A fresh set for every picture would
/// be tens of megabytes of large-object garbage over a run, which the collector lets pile up (and the process keep)
/// long after the pictures are uploaded. The painter lends a set to each thread for the run and lets them go after.
/// Outside a run (a test, the benchmark) nothing is lent and every picture allocates its own, as before.
/// </summary>
internal sealed class PictureScratch
{
    [ThreadStatic]
    private static PictureScratch? _lent;

    private float[]? _pixels = [];
    private bool[] _known = [];
    private bool[] _next = [];

    /// <summary>The mesh samples of this thread's pictures.</summary>
    public MeshSampleBuffer Samples { get; } = new(1, 1);

    /// <summary>The set lent to the calling thread, or null outside a painting run.</summary>
    public static PictureScratch? Current => _lent;

    /// <summary>Lends <paramref name="scratch"/> to the calling thread until <see cref="TakeBack"/>.</summary>
    public static void Lend(PictureScratch scratch) => _lent = scratch;

    /// <summary>Ends the calling thread's loan and returns the set, so it can be lent again or let go.</summary>
    public static PictureScratch? TakeBack()
    {
        var scratch = _lent;
        _lent = null;
        return scratch;
    }

    /// <summary>
    /// Pixel storage for a canvas of <paramref name="count"/> floats, cleared, until <see cref="ReturnPixels"/>.
    /// While it is out, a second canvas on this thread (a texture a recipe paints for itself) gets a fresh array.
    /// </summary>
    public float[] RentPixels(int count)
    {
        var pixels = _pixels;
        _pixels = null;
        if (pixels is null || pixels.Length < count)
        {
            return new float[count];
        }

        Array.Clear(pixels, 0, count);
        return pixels;
    }

    public void ReturnPixels(float[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (_pixels is null || _pixels.Length < pixels.Length)
        {
            _pixels = pixels;
        }
    }

    /// <summary>The two masks of the edge bleed, at least <paramref name="count"/> long each; their contents are left over.</summary>
    public (bool[] Known, bool[] Next) Masks(int count)
    {
        if (_known.Length < count)
        {
            _known = new bool[count];
            _next = new bool[count];
        }

        return (_known, _next);
    }
}
