using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// The win's confetti: its colours, how a burst of pieces flies (<see cref="Configure"/>), and the pieces as
/// pictures for bursts in the menus (white, for an image's colour to tint).
/// </summary>
public static class ConfettiLook
{
    public static readonly Sprite Strip = new("confetti_strip");
    public static readonly Sprite Dot = new("confetti_dot");
    public static readonly Sprite Star = new("confetti_star");
    public static readonly Sprite Curl = new("confetti_curl");

    /// <summary>Bright colours of the palette's family, none too close to another.</summary>
    public static IReadOnlyList<Color> Colors { get; } =
    [
        IconColors.Red, IconColors.Gold, IconColors.Green, IconColors.Blue, IconColors.Purple, Palette.FabricCoral, IconColors.Sky,
    ];

    public static IReadOnlyList<Sprite> Pieces { get; } = [Strip, Dot, Star, Curl];

    /// <summary>
    /// Sets <paramref name="burst"/> to throw <paramref name="count"/> pieces up in a cone at the palette's colours, to
    /// tumble, slow and fall within about two seconds; <paramref name="scale"/> is the size of a piece in scene units.
    /// </summary>
    public static ParticleEffect Configure(ParticleEffect burst, int count = 90, float scale = 0.16f)
    {
        ArgumentNullException.ThrowIfNull(burst);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        burst.Shape = ParticleShape.Cone;
        burst.ConeAngle = 35f;
        burst.Count = count;
        burst.Size = scale;
        burst.MinSpeed = scale * 25f;
        burst.MaxSpeed = scale * 47f;
        burst.Gravity = new Vector3(0f, -scale * 37f, 0f);
        burst.Drag = 1.2f;
        burst.MaxAngularSpeed = 540f;
        burst.Lifetime = 2.4f;
        burst.Colors = [.. Colors];
        return burst;
    }

    public static IReadOnlyList<PictureRecipe> Recipes() =>
    [
        new(Strip.Name, static c => c.Fill(new BoxShape(new Vector2(50f, 50f), new Vector2(14f, 36f), 3f, 20f), Color.White), 32),
        new(Dot.Name, static c => c.Fill(new CircleShape(new Vector2(50f, 50f), 30f), Color.White), 32),
        new(Star.Name, static c => c.Fill(new GrownShape(PolygonShape.Star(new Vector2(50f, 53f), 42f, 18f), 2f), Color.White), 32),
        new(Curl.Name, static c => c.Fill(new UnionShape(new ArcShape(new Vector2(35f, 50f), 18f, 9f, 180f, 360f), new ArcShape(new Vector2(65f, 50f), 18f, 9f, 0f, 180f)), Color.White), 32),
    ];
}
