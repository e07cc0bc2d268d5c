using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>The colour to draw, with the fade over its life already applied.</summary>
    public Color Color { get; internal set; }

    /// <summary>Edge length of the particle's square in world units.</summary>
    public float Size { get; internal set; }

    /// <summary>Turn of the square about the view direction, in degrees.</summary>
    public float Rotation { get; internal set; }

    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Mathf.Clamp01(Age / Lifetime) : 1f;

    internal Color BaseColor { get; set; }

    internal float AngularVelocity { get; set; }
}
