namespace LastPercent.Desktop.Rendering;

/// <summary>Fits the game's fixed portrait aspect into a window of any shape: the largest centred rectangle.</summary>
public static class Letterbox
{
    /// <summary>The phone's aspect: width 9 to height 16 (540 x 960).</summary>
    public const float GAME_ASPECT = 540f / 960f;

    public static Viewport Fit(int windowWidth, int windowHeight, float dpiScale = 1f, float aspect = GAME_ASPECT)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width, height;
        if ((float)windowWidth / windowHeight > aspect)
        {
            height = windowHeight;
            width = Math.Clamp((int)MathF.Round(windowHeight * aspect), 1, windowWidth);
        }
        else
        {
            width = windowWidth;
            height = Math.Clamp((int)MathF.Round(windowWidth / aspect), 1, windowHeight);
        }

        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, dpiScale);
    }
}
