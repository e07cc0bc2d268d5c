using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>A light from infinitely far away, shining along its object's forward axis.</summary>
public sealed partial class DirectionalLight : Component
{
    [SerializeField]
    private float _intensity = 1f;

    public Color Color { get; set; } = new(1f, 0.956f, 0.839f);

    public float Intensity
    {
        get => _intensity;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The light's intensity must be 0 or more.");
            }

            _intensity = value;
        }
    }

    /// <summary>The direction the light travels in (towards the lit surfaces).</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Runtime.GetSystem<RenderRegistry>().Lights.Add(this);

    protected override void OnDisable() => Runtime.FindSystem<RenderRegistry>()?.Lights.Remove(this);
}
