using LastPercent.Engine.Rendering;
using Raylib_cs;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// The picture an image at one place of the draw order was last drawn with, and the texture library's version then:
/// while neither the sprite nor the library changed, the picture is reused without looking its name up again.
/// </summary>
internal struct PictureSlot
{
    public Sprite? Sprite;
    public int LibraryVersion;
    public bool Found;
    public Texture2D Picture;
}
