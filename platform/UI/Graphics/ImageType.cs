namespace LastPercent.Engine.UI;

public enum ImageType
{
    /// <summary>The picture (or a plain colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>A panel with rounded corners of <see cref="Image.CornerRadius"/>.</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/> is drawn.</summary>
    Filled,
}
