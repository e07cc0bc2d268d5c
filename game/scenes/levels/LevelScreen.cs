using System.Numerics;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>Where the level scripts touch the screen, in reference pixels (1080 x 1920, origin bottom-left).</summary>
public static class LevelScreen
{
    /// <summary>The lower middle of the screen: on the level's touch surface, clear of the main scene's buttons.</summary>
    public static Vector2 Touch => new(540f, 760f);
}
