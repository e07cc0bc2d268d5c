namespace LastPercent.Engine.Audio;

/// <summary>
/// How to make one named sound: layers mixed together. A looping sound gets no fades at its ends, so it joins
/// seamlessly. The host synthesises it; the game plays it through an <see cref="AudioClip"/> of the same name.
/// </summary>
public sealed class SoundRecipe
{
    public SoundRecipe(string name, IReadOnlyList<ToneLayer> layers, bool loops = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Count == 0)
        {
            throw new ArgumentException($"The sound '{name}' needs at least one layer.", nameof(layers));
        }

        foreach (var layer in layers)
        {
            if (!(layer.Duration > 0f) || !(layer.Start >= 0f) || !float.IsFinite(layer.End))
            {
                throw new ArgumentException($"Every layer of the sound '{name}' needs a start of 0 or more and a positive duration.", nameof(layers));
            }
        }

        Name = name;
        Layers = [.. layers];
        Loops = loops;
    }

    public string Name { get; }

    public IReadOnlyList<ToneLayer> Layers { get; }

    public bool Loops { get; }

    /// <summary>Seconds until the last layer ends.</summary>
    public float Length
    {
        get
        {
            var end = 0f;
            foreach (var layer in Layers)
            {
                end = MathF.Max(end, layer.End);
            }

            return end;
        }
    }

    /// <summary>A clip that plays this sound and knows its length.</summary>
    public AudioClip ToClip() => new(Name, Length);

    public override string ToString() => Name;
}
