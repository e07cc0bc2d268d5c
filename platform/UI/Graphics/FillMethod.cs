namespace LastPercent.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie that sweeps a full turn from <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}
