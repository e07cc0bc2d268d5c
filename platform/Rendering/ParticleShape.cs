namespace LastPercent.Engine.Rendering;

/// <summary>The directions a particle burst flies out in.</summary>
public enum ParticleShape
{
    /// <summary>Every direction, evenly.</summary>
    Sphere = 0,

    /// <summary>Within <see cref="ParticleEffect.ConeAngle"/> of the object's forward axis.</summary>
    Cone = 1,
}
