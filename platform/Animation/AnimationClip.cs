using System.Numerics;

namespace LastPercent.Engine.Animation;

/// <summary>
/// Curves over time for properties of an object and its children, plus events that call operations by
/// name. A clip is data, shared by every animator that plays it: it is built first and is frozen once an
/// animator binds it (changing it afterwards is an error, not a silent half-update).
/// </summary>
public sealed class AnimationClip
{
    private static readonly Func<float, float, float, float> _blendFloat = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<Vector3, Vector3, float, Vector3> _blendVector = static (a, b, t) => Vector3.Lerp(a, b, t);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> _blendRotation = static (a, b, t) => Quaternion.Slerp(a, b, t);
    private static readonly Func<Color, Color, float, Color> _blendColor = static (a, b, t) =>
        new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;
    private bool _loop;

    public AnimationClip(string name, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        _loop = loop;
    }

    public string Name { get; }

    /// <summary>A looping clip starts over at its end; one that does not loop holds its last frame.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            ThrowIfFrozen();
            _loop = value;
        }
    }

    /// <summary>Seconds per pass: set explicitly, or else the time of the latest key or event.</summary>
    public float Length
    {
        get => _length ?? ComputedLength();
        set
        {
            ThrowIfFrozen();
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length is 0 or more seconds.");
            }

            _length = value;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>True once an animator has bound the clip; it can no longer change.</summary>
    public bool IsFrozen { get; private set; }

    public AnimationClip AddPositionTrack(string path, Vector3Curve localPosition)
    {
        ArgumentNullException.ThrowIfNull(localPosition);
        return Add(new PropertyTrack<Transform, Vector3>(
            NormalizePath(path), "LocalPosition", "LocalPosition", static (t, v) => t.LocalPosition = v, localPosition.Evaluate, _blendVector, () => localPosition.EndTime));
    }

    /// <summary>Local rotation from Euler angles in degrees (applied Z, then X, then Y); cross-fades blend the rotations.</summary>
    public AnimationClip AddRotationTrack(string path, Vector3Curve localEulerDegrees)
    {
        ArgumentNullException.ThrowIfNull(localEulerDegrees);
        return Add(new PropertyTrack<Transform, Quaternion>(
            NormalizePath(path), "LocalRotation", "LocalRotation", static (t, q) => t.LocalRotation = q, time => Rotations.Euler(localEulerDegrees.Evaluate(time)), _blendRotation, () => localEulerDegrees.EndTime));
    }

    public AnimationClip AddScaleTrack(string path, Vector3Curve localScale)
    {
        ArgumentNullException.ThrowIfNull(localScale);
        return Add(new PropertyTrack<Transform, Vector3>(
            NormalizePath(path), "LocalScale", "LocalScale", static (t, v) => t.LocalScale = v, localScale.Evaluate, _blendVector, () => localScale.EndTime));
    }

    /// <summary>The active flag of the object at <paramref name="path"/>: each key holds until the next.</summary>
    public AnimationClip AddActiveTrack(string path, params (float Time, bool Active)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("An active track needs at least one key.", nameof(keys));
        }

        var points = new Vector2[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            points[i] = new Vector2(keys[i].Time, keys[i].Active ? 1f : 0f);
        }

        var curve = AnimationCurve.Steps(points);
        return Add(new PropertyTrack<Transform, bool>(
            NormalizePath(path), "Active", "Active", static (t, active) => t.GameObject.SetActive(active), time => curve.Evaluate(time) > 0.5f, null, () => curve.EndTime));
    }

    /// <summary>
    /// A float property of a <typeparamref name="TComponent"/> on the object at <paramref name="path"/>, such as a
    /// group's alpha or an image's fill amount. <paramref name="property"/> names it so that clips that animate the
    /// same property blend in a cross-fade; without it, the setter delegate itself identifies the property.
    /// </summary>
    public AnimationClip AddFloatTrack<TComponent>(string path, Action<TComponent, float> setter, AnimationCurve curve, string? property = null)
        where TComponent : class
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(curve);
        return Add(new PropertyTrack<TComponent, float>(
            NormalizePath(path), (object?)property ?? setter, property ?? "(setter)", setter, curve.Evaluate, _blendFloat, () => curve.EndTime));
    }

    public AnimationClip AddVector3Track<TComponent>(string path, Action<TComponent, Vector3> setter, Vector3Curve curve, string? property = null)
        where TComponent : class
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(curve);
        return Add(new PropertyTrack<TComponent, Vector3>(
            NormalizePath(path), (object?)property ?? setter, property ?? "(setter)", setter, curve.Evaluate, _blendVector, () => curve.EndTime));
    }

    /// <summary>A colour property (a graphic's colour, a material's colour) of a <typeparamref name="TComponent"/>.</summary>
    public AnimationClip AddColorTrack<TComponent>(string path, Action<TComponent, Color> setter, ColorCurve curve, string? property = null)
        where TComponent : class
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(curve);
        return Add(new PropertyTrack<TComponent, Color>(
            NormalizePath(path), (object?)property ?? setter, property ?? "(setter)", setter, curve.Evaluate, _blendColor, () => curve.EndTime));
    }

    /// <summary>Calls the parameterless public operation <paramref name="functionName"/> at <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(float time, string functionName, float argument) => AddEvent(new AnimationEvent(time, functionName, argument));

    public AnimationClip AddEvent(float time, string functionName, int argument) => AddEvent(new AnimationEvent(time, functionName, argument));

    public AnimationClip AddEvent(float time, string functionName, string argument) => AddEvent(new AnimationEvent(time, functionName, argument));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ThrowIfFrozen();
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        return this;
    }

    public override string ToString() => Name;

    internal static string NormalizePath(string? path) => (path ?? string.Empty).Trim('/');

    /// <summary>Checks the clip and makes it read-only; called when an animator binds it.</summary>
    internal void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }

        var length = Length;
        foreach (var animationEvent in _events)
        {
            if (animationEvent.Time > length + 1e-5f)
            {
                throw new InvalidOperationException($"Clip '{Name}' is {length}s long but has the event {animationEvent} after its end.");
            }
        }

        IsFrozen = true;
    }

    private AnimationClip Add(AnimationTrack track)
    {
        ThrowIfFrozen();
        foreach (var existing in _tracks)
        {
            if (existing.Path == track.Path && existing.ComponentType == track.ComponentType && Equals(existing.Property, track.Property))
            {
                throw new ArgumentException($"Clip '{Name}' already animates {track}.");
            }
        }

        _tracks.Add(track);
        return this;
    }

    private float ComputedLength()
    {
        var length = 0f;
        foreach (var track in _tracks)
        {
            length = MathF.Max(length, track.EndTime);
        }

        foreach (var animationEvent in _events)
        {
            length = MathF.Max(length, animationEvent.Time);
        }

        return length;
    }

    private void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Clip '{Name}' is in use by an animator and can no longer change; build clips before assigning them.");
        }
    }
}
