using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Audio;

/// <summary>
/// A mixer asset: a tree of groups under <see cref="Master"/>, and named parameters exposed to code, each bound to
/// the volume (in decibels) of one group. Like a material, one instance is shared by everything that refers to it.
/// A mixer belongs to one runtime (it writes to that runtime's log); <see cref="AudioSystem.Mixer"/> is the one whose
/// master group also carries the sources routed nowhere.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The quietest volume; at or below it a group is silent.</summary>
    public const float MIN_DECIBELS = -80f;

    public const float MAX_DECIBELS = 20f;

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly Logger _log;

    public AudioMixer(string name, Logger log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(log);
        Name = name;
        _log = log;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Gain for a volume in decibels: 10^(dB / 20), 0 at or below <see cref="MIN_DECIBELS"/>.</summary>
    public static float LinearVolume(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= MIN_DECIBELS)
        {
            return 0f;
        }

        return MathF.Pow(10f, MathF.Min(decibels, MAX_DECIBELS) / 20f);
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException($"The group '{parent}' belongs to another mixer.", nameof(parent));
        }

        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"The mixer '{Name}' already has a group named '{name}'.", nameof(name));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Makes the volume of <paramref name="group"/> settable by code under <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"The group '{group}' belongs to another mixer.", nameof(group));
        }

        if (!_parameters.TryAdd(parameter, group))
        {
            throw new ArgumentException($"The mixer '{Name}' already exposes a parameter named '{parameter}'.", nameof(parameter));
        }
    }

    /// <summary>
    /// Sets an exposed parameter in decibels (kept within [-80, 20]). For an unknown name nothing changes, it returns
    /// false and a warning names the parameter (once per name): a misspelt switch must not fail unnoticed.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_parameters.TryGetValue(name, out var group))
        {
            if (_reportedUnknown.Add(name))
            {
                _log.Warning($"[Audio] The mixer '{Name}' exposes no parameter '{name}' ({Exposed()}); setting it changes nothing.");
            }

            return false;
        }

        group.VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter; false, with 0, for an unknown name.</summary>
    public bool GetFloat(string name, out float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_parameters.TryGetValue(name, out var group))
        {
            value = group.VolumeDecibels;
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>Puts an exposed parameter back to 0 dB; false, with the same warning, for an unknown name.</summary>
    public bool ClearFloat(string name) => SetFloat(name, 0f);

    public override string ToString() => Name;

    private string Exposed() => _parameters.Count == 0 ? "it exposes none" : "it exposes " + string.Join(", ", _parameters.Keys.Order(StringComparer.Ordinal).Select(k => $"'{k}'"));
}
