namespace LastPercent.Game.Art;

/// <summary>A window's hole in a wall, in the wall's metres: centre across, bottom edge above the floor, size.</summary>
public readonly record struct WindowOpening(float CenterX, float Bottom, float Width, float Height)
{
    /// <summary>A window in the middle of a wall, about a third of its width, its sill at a table's height.</summary>
    public static WindowOpening Centered(float wallWidth, float wallHeight)
    {
        var width = MathF.Min(wallWidth * 0.36f, 2.2f);
        var bottom = MathF.Min(0.9f, wallHeight * 0.3f);
        var height = MathF.Min(wallHeight * 0.48f, wallHeight - bottom - 0.3f);
        return new WindowOpening(0f, bottom, width, height);
    }
}
