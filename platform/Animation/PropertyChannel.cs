/*
 * Receives sampled values for one component and either writes them at once or holds them for a
 * cross-fade. In a fade, Put fills the From and To slots, ApplyBlend combines whichever are
 * filled, and Clear empties them so that a stale value is not blended again. Each write goes
 * through the same destroyed check.
 */
namespace LastPercent.Engine.Animation;

/// <summary>A typed animated property: the target component, its setter and how two of its values blend.</summary>
internal sealed class PropertyChannel<TComponent, TValue> : AnimationChannel
    where TComponent : class
{
    private readonly TComponent _target;
    private readonly Component _component;
    private readonly Action<TComponent, TValue> _setter;
    private readonly Func<TValue, TValue, float, TValue>? _blend;
    private TValue _from = default!;
    private TValue _to = default!;
    private bool _hasFrom;
    private bool _hasTo;

    public PropertyChannel(Component component, Action<TComponent, TValue> setter, Func<TValue, TValue, float, TValue>? blend)
    {
        _component = component;
        // Goes through object because TComponent is only known to be a class; a component of
        // another type throws InvalidCastException here.
        _target = (TComponent)(object)component;
        _setter = setter;
        _blend = blend;
    }

    public void Put(TValue value, ChannelSlot slot)
    {
        switch (slot)
        {
            case ChannelSlot.From:
                _from = value;
                _hasFrom = true;
                break;
            case ChannelSlot.To:
                _to = value;
                _hasTo = true;
                break;
            // Any other slot bypasses the blend state and reaches the component immediately.
            default:
                Write(value);
                break;
        }
    }

    public override void Clear()
    {
        _hasFrom = false;
        _hasTo = false;
    }

    /// <summary>
    /// With only one side filled, its value is written at full strength and the weight is ignored;
    /// with neither, the component keeps its value.
    /// </summary>
    public override void ApplyBlend(float weight)
    {
        if (_hasFrom && _hasTo)
        {
            // Values without a blend (flags) switch half-way through the fade.
            Write(_blend is null ? (weight < 0.5f ? _from : _to) : _blend(_from, _to, weight));
        }
        else if (_hasTo)
        {
            Write(_to);
        }
        else if (_hasFrom)
        {
            Write(_from);
        }
    }

    private void Write(TValue value)
    {
        if (!_component.IsDestroyed)
        {
            _setter(_target, value);
        }
    }
}
