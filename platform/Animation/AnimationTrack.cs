namespace LastPercent.Engine.Animation;

/// <summary>
/// One animated property of a clip: which object (a path of child names below the animated object, empty for
/// the object itself), which component type on it, which property, and the curve that drives it. Tracks are
/// made by the <see cref="AnimationClip"/> Add...Track operations.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, Type componentType, object property, string propertyName)
    {
        Path = path;
        ComponentType = componentType;
        Property = property;
        PropertyName = propertyName;
    }

    /// <summary>Child names joined by '/', relative to the animated object; empty for the object itself.</summary>
    public string Path { get; }

    public Type ComponentType { get; }

    /// <summary>A readable name of the property, for messages.</summary>
    public string PropertyName { get; }

    /// <summary>Time of the track's last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Identifies the property: tracks of two clips with equal keys on the same component blend in a cross-fade.</summary>
    internal object Property { get; }

    public override string ToString() => $"{(Path.Length == 0 ? "(self)" : Path)} {ComponentType.Name}.{PropertyName}";

    internal abstract AnimationChannel CreateChannel(Component target);

    /// <summary>True when the channel holds this track's kind of value.</summary>
    internal abstract bool Accepts(AnimationChannel channel);

    internal abstract void Sample(float time, AnimationChannel channel, ChannelSlot slot);
}
