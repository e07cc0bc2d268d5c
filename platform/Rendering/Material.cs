namespace LastPercent.Engine.Rendering;

/// <summary>
/// How a surface looks: colour, optional texture, emission and a simple specular highlight. One instance is
/// shared by every renderer that holds it, so changing it changes them all; <see cref="Clone"/> makes a copy for
/// one object.
/// </summary>
public sealed class Material
{
    private float _shininess = 32f;
    private float _specular = 0.2f;
    private bool? _transparent;

    public Material(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public Material(string name, Color color)
        : this(name)
    {
        Color = color;
    }

    public string Name { get; set; }

    /// <summary>The base colour; its alpha makes the surface see-through unless <see cref="IsTransparent"/> is set.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off whatever the lighting; black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>The exponent of the specular highlight (at least 1): larger is a smaller, sharper highlight.</summary>
    public float Shininess
    {
        get => _shininess;
        set
        {
            if (!float.IsFinite(value) || value < 1f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Shininess is an exponent of at least 1.");
            }

            _shininess = value;
        }
    }

    /// <summary>Strength of the specular highlight in [0, 1]; 0 is matte.</summary>
    public float Specular
    {
        get => _specular;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 1f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The specular strength must lie in [0, 1].");
            }

            _specular = value;
        }
    }

    /// <summary>Whether the surface is blended (drawn after opaque ones, back to front): set explicitly, else alpha below 1.</summary>
    public bool IsTransparent
    {
        get => _transparent ?? Color.A < 1f;
        set => _transparent = value;
    }

    /// <summary>Forgets an explicit <see cref="IsTransparent"/>, so it follows the colour's alpha again.</summary>
    public void ResetTransparency() => _transparent = null;

    /// <summary>A copy with the same values (the texture reference is shared), for one object to change on its own.</summary>
    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        Texture = Texture,
        EmissionColor = EmissionColor,
        _shininess = _shininess,
        _specular = _specular,
        _transparent = _transparent,
    };

    public override string ToString() => Name;
}
