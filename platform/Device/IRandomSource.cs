namespace LastPercent.Engine.Device;

/// <summary>Random numbers, behind an interface so that play-throughs can be seeded or scripted.</summary>
public interface IRandomSource
{
    /// <summary>Uniform in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>Uniform in [min, max); returns <paramref name="minInclusive"/> when max &lt;= min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Uniform between the bounds, both included.</summary>
    float Range(float minInclusive, float maxInclusive);
}
