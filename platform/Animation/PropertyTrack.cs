/*
 * Describes how one property is animated, while the target and blend state live in the channels it
 * creates. A channel comes from CreateChannel, and each Sample call evaluates the value at a time
 * and puts it in the chosen slot.
 */
namespace LastPercent.Engine.Animation;

/// <summary>A track that samples a <typeparamref name="TValue"/> over time and writes it through a setter.</summary>
internal sealed class PropertyTrack<TComponent, TValue> : AnimationTrack
    where TComponent : class
{
    private readonly Action<TComponent, TValue> _setter;
    private readonly Func<float, TValue> _sample;
    private readonly Func<TValue, TValue, float, TValue>? _blend;
    private readonly Func<float> _endTime;

    public PropertyTrack(
        string path,
        object property,
        string propertyName,
        Action<TComponent, TValue> setter,
        Func<float, TValue> sample,
        Func<TValue, TValue, float, TValue>? blend,
        Func<float> endTime)
        : base(path, typeof(TComponent), property, propertyName)
    {
        _setter = setter;
        _sample = sample;
        _blend = blend;
        _endTime = endTime;
    }

    public override float EndTime => _endTime();

    internal override AnimationChannel CreateChannel(Component target) => new PropertyChannel<TComponent, TValue>(target, _setter, _blend);

    /// <summary>
    /// Matches both type arguments exactly, which is what the cast in Sample relies on; a channel
    /// that fails this test makes Sample throw InvalidCastException.
    /// </summary>
    internal override bool Accepts(AnimationChannel channel) => channel is PropertyChannel<TComponent, TValue>;

    internal override void Sample(float time, AnimationChannel channel, ChannelSlot slot) =>
        ((PropertyChannel<TComponent, TValue>)channel).Put(_sample(time), slot);
}
