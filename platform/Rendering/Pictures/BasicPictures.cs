using System.Numerics;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// Plain white shapes every catalogue knows, for tinted decoration: the disc (also the host's round panels and
/// radial fills, hence painted larger), the ring and the rounded square.
/// </summary>
public static class BasicPictures
{
    public const string CIRCLE = "circle";
    public const string RING = "ring";
    public const string ROUNDED_SQUARE = "rounded_square";

    /// <summary>The disc is painted larger than other pictures: it is also drawn as big round panels.</summary>
    public const int DISC_SIZE = 256;

    public static IReadOnlyList<PictureRecipe> All() =>
    [
        new(CIRCLE, static c => c.Fill(new CircleShape(new Vector2(50f, 50f), 50f + (PictureCanvas.DESIGN_SIZE / c.Width)), Color.White), DISC_SIZE),
        new(RING, static c => c.Fill(new RingShape(new Vector2(50f, 50f), 42f, 14f), Color.White)),
        new(ROUNDED_SQUARE, static c => c.Fill(new BoxShape(new Vector2(50f, 50f), new Vector2(48f, 48f), 16f), Color.White)),
    ];
}
