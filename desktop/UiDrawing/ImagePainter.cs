using System.Numerics;
using LastPercent.Desktop.Rendering;
using LastPercent.Desktop.UiDrawing.Icons;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;
using LastPercent.Engine.UI;
using Raylib_cs;
using UiImage = LastPercent.Engine.UI.Image;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// Draws UI images: plain rectangles, rounded panels (sliced images without a picture), pictures (stretched or
/// keeping their proportions), linear fills (the filled part of the picture, or a rounded bar shown through a
/// scissor) and radial fills (a fan over the picture, or a pie of the white disc). A picture name that resolves to
/// nothing shows the neutral placeholder; the texture library logs the name once.
/// </summary>
public sealed class ImagePainter
{
    private static readonly UiRect _wholePicture = new(0f, 0f, 1f, 1f);

    private readonly TextureLibrary _textures;
    private readonly ShapeDrawer _shapes;
    private readonly ClipState _clip;
    private Texture2D _disc;
    private Texture2D _placeholder;

    public ImagePainter(TextureLibrary textures, ShapeDrawer shapes, ClipState clip)
    {
        _textures = textures;
        _shapes = shapes;
        _clip = clip;
    }

    /// <summary>Picks up the built-in disc and placeholder once the icons are registered.</summary>
    public void Prepare()
    {
        _textures.TryGet(BasicPictures.CIRCLE, out _disc);
        _textures.TryGet(PictureAtlas.PLACEHOLDER, out _placeholder);
        _shapes.SetDisc(_disc);
    }

    /// <summary>
    /// Draws <paramref name="image"/>, whose local rectangle is <paramref name="rect"/>, into <paramref name="quad"/>;
    /// <paramref name="slot"/> remembers its picture for the next frame.
    /// </summary>
    internal void Draw(UiImage image, Rect rect, Raylib_cs.Color color, in UiQuad quad, ref PictureSlot slot)
    {
        var local = new UiRect(0f, 0f, quad.Width, quad.Height);
        var unitsToPixels = rect.Width > 0f ? quad.Width / rect.Width : 0f;
        var sprite = image.Sprite;
        if (!ReferenceEquals(slot.Sprite, sprite) || slot.LibraryVersion != _textures.Version)
        {
            slot.Found = TryPicture(sprite, out slot.Picture);

            // Read after the look-up, which may have made the picture and moved the version.
            slot.Sprite = sprite;
            slot.LibraryVersion = _textures.Version;
        }

        var hasPicture = slot.Found;
        var picture = slot.Picture;
        var resolved = hasPicture && picture.Id != _placeholder.Id;
        if (hasPicture && image.PreserveAspect && picture.Height > 0)
        {
            local = local.Fit((float)picture.Width / picture.Height);
        }

        switch (image.Type)
        {
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(image, hasPicture ? picture : null, local, color);
                break;
            case ImageType.Filled:
                DrawLinearFill(image, hasPicture ? picture : null, local, rect, image.CornerRadius * unitsToPixels, color);
                break;
            case ImageType.Sliced when !resolved:
                _shapes.RoundedRect(local, image.CornerRadius * unitsToPixels, color);
                break;
            default:
                if (hasPicture)
                {
                    _shapes.Picture(picture, _wholePicture, local, resolved ? color : Placeholder(color));
                }
                else
                {
                    _shapes.Rect(local, color);
                }

                break;
        }
    }

    // The placeholder keeps its own neutral colours; only the element's transparency applies.
    private static Raylib_cs.Color Placeholder(Raylib_cs.Color color) => new((byte)255, (byte)255, (byte)255, color.A);

    private bool TryPicture(Sprite? sprite, out Texture2D picture)
    {
        picture = default;
        if (sprite is null)
        {
            return false;
        }

        if (_textures.TryGet(sprite, out picture))
        {
            return true;
        }

        picture = _placeholder;
        return picture.Id != 0;
    }

    private void DrawLinearFill(UiImage image, Texture2D? picture, UiRect local, Rect rect, float cornerRadius, Raylib_cs.Color color)
    {
        var fill = image.GetFillRect(rect);
        if (fill.IsEmpty || rect.IsEmpty)
        {
            return;
        }

        // The filled part as fractions of the rectangle, y down.
        var part = new UiRect(
            (fill.XMin - rect.XMin) / rect.Width,
            (rect.YMax - fill.YMax) / rect.Height,
            fill.Width / rect.Width,
            fill.Height / rect.Height);
        var filled = new UiRect(
            local.X + (part.X * local.Width),
            local.Y + (part.Y * local.Height),
            part.Width * local.Width,
            part.Height * local.Height);
        if (picture is { } texture)
        {
            _shapes.Picture(texture, part, filled, texture.Id == _placeholder.Id ? Placeholder(color) : color);
            return;
        }

        if (cornerRadius > 0f && !_shapes.IsRotated)
        {
            // The whole rounded bar, seen through the filled part: the bar's ends stay round.
            if (_clip.Narrow(_shapes.ToWindow(filled)))
            {
                _shapes.RoundedRect(local, cornerRadius, color);
                _clip.Widen();
            }

            return;
        }

        _shapes.RoundedRect(filled, cornerRadius, color);
    }

    private void DrawRadial(UiImage image, Texture2D? picture, UiRect local, Raylib_cs.Color color)
    {
        image.GetRadialFill(out var start, out var sweep);
        Span<Vector2> points = stackalloc Vector2[RadialFan.MAX_POINTS];
        var count = RadialFan.Build(start, sweep, points);
        if (count < 2)
        {
            return;
        }

        if (picture is { } texture)
        {
            _shapes.Fan(texture, points[..count], local, texture.Id == _placeholder.Id ? Placeholder(color) : color);
        }
        else
        {
            // A plain radial fill is a pie in the largest circle of the rectangle.
            _shapes.Fan(_disc.Id != 0 ? _disc : null, points[..count], local.CenteredSquare(), color);
        }
    }
}
