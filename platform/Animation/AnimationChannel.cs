namespace LastPercent.Engine.Animation;

/// <summary>
/// One animated property of one component, shared by every clip of an animator that animates it, so that a
/// cross-fade can blend the outgoing and incoming clips' values of the same property.
/// </summary>
internal abstract class AnimationChannel
{
    /// <summary>Forgets the values gathered for the last blend.</summary>
    public abstract void Clear();

    /// <summary>Writes the blend of the gathered values; <paramref name="weight"/> is the incoming side's share.</summary>
    public abstract void ApplyBlend(float weight);
}
