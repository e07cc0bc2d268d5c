using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// A burst of small squares (confetti, sparks). <see cref="Play"/> releases <see cref="Count"/> particles at the
/// object's position; they fly, fall and fade in world space until their life ends. The burst is drawn from a
/// seed taken from the runtime's random source at <see cref="Play"/>, so seeded runs repeat exactly. Particles are
/// simulated after the late-frame hooks, on scaled time unless <see cref="UseUnscaledTime"/>, in a buffer that is
/// only reallocated when a larger burst is played.
/// </summary>
public sealed partial class ParticleEffect : Renderer
{
    [NonSerialized]
    private Particle[] _particles = [];

    [NonSerialized]
    private int _live;

    [NonSerialized]
    private uint _state;

    [SerializeField]
    private int _count = 30;
    [SerializeField]
    private float _minSpeed = 2f;
    [SerializeField]
    private float _maxSpeed = 5f;
    [SerializeField]
    private float _lifetime = 1.5f;
    [SerializeField]
    private float _lifetimeRandomness = 0.3f;
    [SerializeField]
    private float _size = 0.1f;
    [SerializeField]
    private float _coneAngle = 25f;
    [SerializeField]
    private float _drag;
    [SerializeField]
    private float _radius;
    [SerializeField]
    private float _maxAngularSpeed = 360f;
    [SerializeField]
    private Color[] _colors = [Color.White];

    public int Count
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _count = value;
        }
    }

    /// <summary>Each particle's start speed is drawn between <see cref="MinSpeed"/> and <see cref="MaxSpeed"/>.</summary>
    public float MinSpeed
    {
        get => _minSpeed;
        set => _minSpeed = NonNegative(value, nameof(MinSpeed));
    }

    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = NonNegative(value, nameof(MaxSpeed));
    }

    /// <summary>Seconds a particle lives at most.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = NonNegative(value, nameof(Lifetime));
    }

    /// <summary>Fraction in [0, 1] by which a particle's life may fall short of <see cref="Lifetime"/>, drawn per particle.</summary>
    public float LifetimeRandomness
    {
        get => _lifetimeRandomness;
        set => _lifetimeRandomness = Mathf.Clamp01(NonNegative(value, nameof(LifetimeRandomness)));
    }

    /// <summary>The palette; each particle takes one of these colours at random.</summary>
    public Color[] Colors
    {
        get => _colors;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0)
            {
                throw new ArgumentException("A particle effect needs at least one colour.", nameof(value));
            }

            _colors = (Color[])value.Clone();
        }
    }

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fraction of its speed a particle loses per second, as exponential damping (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value, nameof(Drag));
    }

    /// <summary>Edge length of each particle's square.</summary>
    public float Size
    {
        get => _size;
        set => _size = NonNegative(value, nameof(Size));
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Half-angle in degrees of the cone around the forward axis, for <see cref="ParticleShape.Cone"/>.</summary>
    public float ConeAngle
    {
        get => _coneAngle;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 180f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cone angle must lie in [0, 180] degrees.");
            }

            _coneAngle = value;
        }
    }

    /// <summary>Particles start up to this distance from the object's position, along their direction.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = NonNegative(value, nameof(Radius));
    }

    /// <summary>Fastest spin of a particle in degrees per second (each draws its own, either way).</summary>
    public float MaxAngularSpeed
    {
        get => _maxAngularSpeed;
        set => _maxAngularSpeed = NonNegative(value, nameof(MaxAngularSpeed));
    }

    /// <summary>Whether a particle's alpha falls to 0 over its life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Plays the burst when the component is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Simulate on real time, so that the burst ignores the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether any particle of the last burst is still alive.</summary>
    public bool IsPlaying => _live > 0;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _live);

    /// <summary>Releases a new burst; particles of an earlier burst are replaced. Does nothing while disabled.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // Zero would stall the generator; the runtime's source decides every other seed.
        _state = (uint)Runtime.Random.Range(int.MinValue, int.MaxValue) | 1u;
        EnsureBuffer();
        _live = 0;
        if (_lifetime <= 0f)
        {
            return;
        }

        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < _count; i++)
        {
            var direction = Shape == ParticleShape.Cone ? Vector3.Transform(ConeDirection(), rotation) : SphereDirection();
            var speed = Mathf.Lerp(_minSpeed, MathF.Max(_minSpeed, _maxSpeed), NextUnit());
            var color = _colors[(int)(NextUnit() * _colors.Length) % _colors.Length];
            _particles[_live++] = new Particle
            {
                Position = origin + (direction * (_radius * NextUnit())),
                Velocity = direction * speed,
                BaseColor = color,
                Color = color,
                Size = _size,
                Rotation = NextUnit() * 360f,
                AngularVelocity = ((NextUnit() * 2f) - 1f) * _maxAngularSpeed,
                Age = 0f,
                Lifetime = _lifetime * (1f - (_lifetimeRandomness * NextUnit())),
            };
        }
    }

    /// <summary>Removes every particle at once.</summary>
    public void Stop() => _live = 0;

    internal void Simulate(float deltaTime)
    {
        if (_live == 0 || deltaTime <= 0f)
        {
            return;
        }

        var damping = _drag > 0f ? MathF.Exp(-_drag * deltaTime) : 1f;
        var gravity = Gravity * deltaTime;
        for (var i = 0; i < _live;)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                // Swap the last live particle into this slot and look at it next.
                particle = _particles[--_live];
                continue;
            }

            particle.Velocity = (particle.Velocity + gravity) * damping;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation = Mathf.Repeat(particle.Rotation + (particle.AngularVelocity * deltaTime), 360f);
            particle.Color = FadeOut ? particle.BaseColor.WithAlpha(particle.BaseColor.A * (1f - particle.NormalizedAge)) : particle.BaseColor;
            i++;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The buffer is made as the effect comes into the world, so the burst itself (a win) allocates nothing.
        EnsureBuffer();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        base.OnDisable();
    }

    private void EnsureBuffer()
    {
        if (_particles.Length < _count)
        {
            _particles = new Particle[_count];
        }
    }

    private protected override void Register(RenderRegistry registry) => registry.ParticleEffects.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.ParticleEffects.Remove(this);

    private static float NonNegative(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be 0 or more.");
        }

        return value;
    }

    private Vector3 SphereDirection()
    {
        var z = (NextUnit() * 2f) - 1f;
        var (sin, cos) = MathF.SinCos(NextUnit() * 2f * MathF.PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * cos, ring * sin, z);
    }

    /// <summary>A direction within the cone around +Z, evenly over the cap's area.</summary>
    private Vector3 ConeDirection()
    {
        var cosLimit = MathF.Cos(_coneAngle * Mathf.DEG2RAD);
        var z = 1f - (NextUnit() * (1f - cosLimit));
        var (sin, cos) = MathF.SinCos(NextUnit() * 2f * MathF.PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * cos, ring * sin, z);
    }

    /// <summary>xorshift32: small, fast, and the same on every machine.</summary>
    private float NextUnit()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) / 16777216f;
    }
}
