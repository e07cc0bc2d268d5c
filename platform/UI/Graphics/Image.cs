using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.UI;

/// <summary>
/// A picture (or a plain colour when <see cref="Sprite"/> is null) in the element's rectangle: stretched, as a
/// rounded panel, or partly filled (progress bars, radial timers).
/// </summary>
public sealed partial class Image : Graphic
{
    [SerializeField]
    private float _fillAmount = 1f;
    [SerializeField]
    private float _cornerRadius;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>The corner radius of a <see cref="ImageType.Sliced"/> panel, in canvas units.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = UiChecks.NonNegative(value, nameof(value));
    }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>For radial fills: whether the pie grows clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a <see cref="ImageType.Filled"/> image is drawn, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Keep the picture's proportions inside the rectangle (the renderer knows them; see <see cref="FitAspect"/>).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The largest rectangle of the given width / height ratio centred in <paramref name="rect"/>.</summary>
    public static Rect FitAspect(Rect rect, float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect) || rect.IsEmpty)
        {
            return rect;
        }

        var width = rect.Width;
        var height = width / aspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * aspect;
        }

        var center = rect.Center;
        return new Rect(center.X - (width * 0.5f), center.Y - (height * 0.5f), width, height);
    }

    /// <summary>
    /// The part of the local rectangle a linear fill draws (the whole rectangle for other kinds of image, and for
    /// radial fills, which <see cref="GetRadialFill"/> describes).
    /// </summary>
    public Rect GetFillRect() => GetFillRect(RectTransform.Rect);

    /// <summary>As <see cref="GetFillRect()"/>, for the element's local rectangle <paramref name="rect"/> when it is at hand.</summary>
    public Rect GetFillRect(Rect rect)
    {
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360)
        {
            return rect;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * _fillAmount;
            var x = FillOrigin == FillOrigin.Right ? rect.XMax - width : rect.X;
            return new Rect(x, rect.Y, width, rect.Height);
        }

        var height = rect.Height * _fillAmount;
        var y = FillOrigin == FillOrigin.Top ? rect.YMax - height : rect.Y;
        return new Rect(rect.X, y, rect.Width, height);
    }

    /// <summary>
    /// The pie of a radial fill around the rectangle's centre: the start angle (degrees, 0 along +x, counter-clockwise
    /// positive with y up; the origin side gives it) and the signed sweep (negative when the fill turns clockwise).
    /// </summary>
    public void GetRadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = 360f * (Type == ImageType.Filled ? _fillAmount : 1f);
        sweepDegrees = FillClockwise ? -sweep : sweep;
    }
}
