namespace LastPercent.Engine.Animation;

/// <summary>A state of an animator controller: a clip (or none, for a still state) played at a speed.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _owner;
    private AnimationClip? _clip;
    private float _speed = 1f;

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip)
    {
        _owner = owner;
        Name = name;
        _clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _owner.ThrowIfFrozen();
            _clip = value;
        }
    }

    /// <summary>Playback speed of the state, multiplied with the animator's speed.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _owner.ThrowIfFrozen();
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed is a finite number of at least 0.");
            }

            _speed = value;
        }
    }

    public override string ToString() => Name;
}
