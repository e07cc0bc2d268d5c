namespace LastPercent.Game.Art;

/// <summary>
/// The inside of a room in metres: the floor spans x in [-Width/2, Width/2] and z in [-Depth/2, Depth/2] at y = 0,
/// the walls rise to <see cref="Height"/>. The back wall stands at z = Depth/2, the side walls at x = ±Width/2; the
/// front (-z) is left open for the camera.
/// </summary>
public readonly record struct RoomSize(float Width = 6f, float Depth = 5f, float Height = 3f)
{
    public static RoomSize Default => new(6f, 5f, 3f);

    public float HalfWidth => Width * 0.5f;

    public float HalfDepth => Depth * 0.5f;
}
