using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// A pyramid of spheres held in place until one of them is pressed: then every sphere is let go and the pressed
/// one is knocked away from the viewer, so that the pile collapses. It stands up again a few seconds after it
/// fell, ready for the next press.
/// </summary>
public sealed class ShowcasePyramid : Component
{
    private readonly List<Rigidbody> _spheres = [];

    [NonSerialized]
    private readonly List<Vector3> _restPositions = [];

    [NonSerialized]
    private float _fallenSeconds;

    public float KnockImpulse { get; set; } = 5f;

    /// <summary>The push every sphere gets away from the middle when the pyramid is let go.</summary>
    public float SpreadImpulse { get; set; } = 0.9f;

    /// <summary>How long the spheres lie before the pyramid is built again.</summary>
    public float RebuildAfterSeconds { get; set; } = 6f;

    public bool IsStanding { get; private set; } = true;

    public IReadOnlyList<Rigidbody> Spheres => _spheres;

    public void Add(Rigidbody sphere)
    {
        ArgumentNullException.ThrowIfNull(sphere);
        _spheres.Add(sphere);
    }

    /// <summary>Lets the pyramid fall (when it stands) and pushes <paramref name="sphere"/> along <paramref name="direction"/>.</summary>
    public void Knock(Rigidbody sphere, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(sphere);
        if (IsStanding)
        {
            IsStanding = false;
            _fallenSeconds = 0f;
            var center = Centroid();
            foreach (var body in _spheres)
            {
                body.IsKinematic = false;
                body.WakeUp();

                // A nudge outwards: a pile of perfect spheres would otherwise just stand.
                var outwards = body.Position - center;
                outwards.Y = 0f;
                if (outwards.LengthSquared() > 1e-4f)
                {
                    body.AddForce(Vector3.Normalize(outwards) * SpreadImpulse, ForceMode.Impulse);
                }
            }
        }

        var push = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        sphere.AddForce(push * KnockImpulse, ForceMode.Impulse);
    }

    /// <summary>Puts every sphere back where it stood and holds it there.</summary>
    public void Rebuild()
    {
        for (var i = 0; i < _spheres.Count && i < _restPositions.Count; i++)
        {
            var body = _spheres[i];
            body.IsKinematic = true;
            body.Position = _restPositions[i];
            body.Rotation = Quaternion.Identity;
        }

        IsStanding = true;
    }

    protected override void Start()
    {
        _restPositions.Clear();
        foreach (var body in _spheres)
        {
            body.IsKinematic = true;
            _restPositions.Add(body.Transform.Position);
        }
    }

    protected override void Update()
    {
        if (IsStanding)
        {
            return;
        }

        _fallenSeconds += Time.DeltaTime;
        if (_fallenSeconds >= RebuildAfterSeconds)
        {
            Rebuild();
        }
    }

    private Vector3 Centroid()
    {
        var sum = Vector3.Zero;
        foreach (var body in _spheres)
        {
            sum += body.Position;
        }

        return _spheres.Count > 0 ? sum / _spheres.Count : Transform.Position;
    }
}
