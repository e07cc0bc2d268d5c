using LastPercent.Engine.Audio;

namespace LastPercent.Desktop.Audio;

/// <summary>
/// Renders a <see cref="SoundRecipe"/> to mono 16-bit samples. The result depends only on the recipe (noise is seeded
/// from the clip's name), so every run sounds the same. A mix louder than full scale is scaled down, never clipped.
/// </summary>
public sealed class ClipSynthesizer
{
    public const int SAMPLE_RATE = 22050;

    private const float HEADROOM = 0.9f;

    public short[] Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var frames = Math.Max(1, (int)MathF.Ceiling(recipe.Length * SAMPLE_RATE));
        var mix = new float[frames];
        var noise = new NoiseSource(Seed(recipe.Name));
        foreach (var layer in recipe.Layers)
        {
            RenderLayer(layer, recipe.Loops, mix, noise);
        }

        var peak = 0f;
        foreach (var sample in mix)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        var gain = peak > HEADROOM ? HEADROOM / peak : 1f;
        var samples = new short[frames];
        for (var i = 0; i < frames; i++)
        {
            samples[i] = (short)MathF.Round(Math.Clamp(mix[i] * gain, -1f, 1f) * short.MaxValue);
        }

        return samples;
    }

    private static void RenderLayer(ToneLayer layer, bool loops, float[] mix, NoiseSource noise)
    {
        if (layer.Duration <= 0f || layer.Volume <= 0f)
        {
            return;
        }

        var first = (int)(layer.Start * SAMPLE_RATE);
        var count = Math.Min((int)(layer.Duration * SAMPLE_RATE), mix.Length - first);
        var phase = 0.0;
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SAMPLE_RATE;
            var progress = (float)i / count;
            var frequency = layer.StartFrequency + ((layer.EndFrequency - layer.StartFrequency) * progress);
            if (layer.VibratoDepth > 0f)
            {
                frequency *= 1f + (layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t));
            }

            float value;
            if (layer.Waveform == Waveform.Noise)
            {
                // One-pole low-pass whose cut-off glides; louder to make up for what the filter takes away.
                var alpha = 1f - MathF.Exp(-2f * MathF.PI * frequency / SAMPLE_RATE);
                filtered += alpha * (noise.Next() - filtered);
                value = filtered * MathF.Min(3f, 1f / MathF.Sqrt(MathF.Max(alpha, 1e-3f)));
            }
            else
            {
                value = Oscillate(layer.Waveform, (float)phase);
                phase += frequency / SAMPLE_RATE;
                phase -= Math.Floor(phase);
            }

            mix[first + i] += value * layer.Volume * (loops ? 1f : Envelope(layer, t));
        }
    }

    private static float Oscillate(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 0.8f : -0.8f,
        Waveform.Triangle => (4f * MathF.Abs(phase - 0.5f)) - 1f,
        Waveform.Saw => ((2f * phase) - 1f) * 0.8f,
        _ => 0f,
    };

    /// <summary>A linear attack and a squared release, so that no layer starts or stops with a click.</summary>
    private static float Envelope(ToneLayer layer, float t)
    {
        var level = 1f;
        if (layer.Attack > 0f && t < layer.Attack)
        {
            level = t / layer.Attack;
        }

        var remaining = layer.Duration - t;
        if (layer.Release > 0f && remaining < layer.Release)
        {
            var fraction = MathF.Max(0f, remaining / layer.Release);
            level *= fraction * fraction;
        }

        return level;
    }

    /// <summary>FNV-1a of the name: a seed that is the same in every process (string hashes are not).</summary>
    private static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash | 1u;
    }

    /// <summary>xorshift32 white noise in [-1, 1].</summary>
    private sealed class NoiseSource(uint seed)
    {
        private uint _state = seed;

        public float Next()
        {
            var x = _state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            _state = x;
            return ((x >> 8) / 8388608f) - 1f;
        }
    }
}
