namespace LastPercent.Bench.Physics;

/// <summary>
/// What a benchmark scene holds: <see cref="Pyramids"/> walled pyramids of 50 spheres, or (when
/// <see cref="Bouncing"/>) a flat grid of as many spheres, each kicked upwards every <see cref="KICK_PERIOD"/>
/// steps so that contacts keep starting and ending. Awake scenes never sleep; the others settle first.
/// </summary>
internal readonly record struct SceneSetup(int Pyramids, bool Awake, bool Bouncing)
{
    public const float STEP = 0.02f;
    public const int KICK_PERIOD = 50;
    public const float KICK_SPEED = 2.5f;

    public int Bodies => Pyramids * PyramidLayout.SPHERES_PER_PYRAMID;

    /// <summary>Whether sphere <paramref name="index"/> is kicked before step <paramref name="step"/>.</summary>
    public static bool Kicks(int index, int step) => (index + step) % KICK_PERIOD == 0;
}
