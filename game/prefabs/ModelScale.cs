namespace LastPercent.Game.Prefabs;

/// <summary>
/// The level world is built at six units to the metre of the art's models, so that the phone is a big, readable
/// piece on a portrait screen; prefabs scale the models they take by these factors.
/// </summary>
public static class ModelScale
{
    public const float UNITS_PER_METRE = 6f;

    /// <summary>The plug's head is drawn larger than life, so it reads at the camera's distance.</summary>
    public const float PLUG_HEAD = 10f;
}
