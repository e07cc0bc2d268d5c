namespace LastPercent.Desktop.Audio;

/// <summary>How to make one named clip: layers mixed together. A looping clip gets no fades at its ends, so it joins seamlessly.</summary>
public sealed record ClipRecipe(string Name, IReadOnlyList<ToneLayer> Layers, bool Loops = false)
{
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
}
