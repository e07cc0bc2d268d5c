namespace LastPercent.Engine.Rendering;

/// <summary>The scene-wide lighting settings of one runtime: ambient light and optional linear fog.</summary>
public sealed class RenderSettings : IRuntimeSystem<RenderSettings>
{
    private float _ambientIntensity = 1f;

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.42f, 0.48f);

    public float AmbientIntensity
    {
        get => _ambientIntensity;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The ambient intensity must be 0 or more.");
            }

            _ambientIntensity = value;
        }
    }

    /// <summary>The fog colour, or null for no fog.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Distance from the camera where the fog starts.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance from the camera where the fog hides everything.</summary>
    public float FogEnd { get; set; } = 300f;

    public static RenderSettings Create(Runtime runtime) => new();
}
