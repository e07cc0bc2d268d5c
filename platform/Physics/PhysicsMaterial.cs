namespace LastPercent.Engine.Physics;

/// <summary>
/// Surface properties of colliders: friction, bounciness and how each combines with the other side of a contact.
/// A material is a shared asset; changing it reaches every collider that uses it, contacts already touching
/// included. A collider without one behaves as <see cref="DEFAULT_FRICTION"/>, no bounce, averaged.
/// </summary>
public sealed class PhysicsMaterial : DataAsset
{
    /// <summary>Friction of a collider without a material, as the engines our level data was tuned on.</summary>
    public const float DEFAULT_FRICTION = 0.6f;

    private readonly List<Collider> _users = [];
    private float _friction = DEFAULT_FRICTION;
    private float _bounciness;
    private PhysicsMaterialCombine _frictionCombine;
    private PhysicsMaterialCombine _bounceCombine;

    public PhysicsMaterial()
    {
    }

    public PhysicsMaterial(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>Resistance to sliding, at least 0 (0 slides forever).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Friction must be a finite number of at least 0.");
            }

            _friction = value;
            Changed();
        }
    }

    /// <summary>The share of the approach speed a contact gives back, from 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!(value >= 0f && value <= 1f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Bounciness must lie between 0 and 1.");
            }

            _bounciness = value;
            Changed();
        }
    }

    public PhysicsMaterialCombine FrictionCombine
    {
        get => _frictionCombine;
        set
        {
            _frictionCombine = RequireDefined(value);
            Changed();
        }
    }

    public PhysicsMaterialCombine BounceCombine
    {
        get => _bounceCombine;
        set
        {
            _bounceCombine = RequireDefined(value);
            Changed();
        }
    }

    /// <summary>The value of a contact between two sides with their own values and rules.</summary>
    public static float Combine(float a, PhysicsMaterialCombine ruleA, float b, PhysicsMaterialCombine ruleB)
    {
        var rule = ruleA > ruleB ? ruleA : ruleB;
        return rule switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    /// <summary>Combined friction of two colliders, either of which may have no material.</summary>
    internal static float CombinedFriction(PhysicsMaterial? a, PhysicsMaterial? b) => Combine(
        a?._friction ?? DEFAULT_FRICTION,
        a?._frictionCombine ?? PhysicsMaterialCombine.Average,
        b?._friction ?? DEFAULT_FRICTION,
        b?._frictionCombine ?? PhysicsMaterialCombine.Average);

    /// <summary>Combined bounciness of two colliders, either of which may have no material.</summary>
    internal static float CombinedBounciness(PhysicsMaterial? a, PhysicsMaterial? b) => Combine(
        a?._bounciness ?? 0f,
        a?._bounceCombine ?? PhysicsMaterialCombine.Average,
        b?._bounciness ?? 0f,
        b?._bounceCombine ?? PhysicsMaterialCombine.Average);

    /// <summary>A collider in a world started using this material.</summary>
    internal void AddUser(Collider collider) => _users.Add(collider);

    internal void RemoveUser(Collider collider) => _users.Remove(collider);

    private static PhysicsMaterialCombine RequireDefined(PhysicsMaterialCombine value) =>
        Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown combine rule.");

    private void Changed()
    {
        for (var i = 0; i < _users.Count; i++)
        {
            _users[i].World?.RefreshMaterial(_users[i]);
        }
    }
}
