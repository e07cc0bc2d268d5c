using System.Numerics;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>A rectangle in a quad's local space or in the window: x right, y down from its top-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public bool IsEmpty => !(Width > 0f) || !(Height > 0f);

    public UiRect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <summary>The largest square centred in this rectangle.</summary>
    public UiRect CenteredSquare()
    {
        var side = MathF.Min(Width, Height);
        return new UiRect(X + ((Width - side) * 0.5f), Y + ((Height - side) * 0.5f), side, side);
    }

    /// <summary>The largest rectangle of <paramref name="aspect"/> (width / height) centred in this one.</summary>
    public UiRect Fit(float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect) || IsEmpty)
        {
            return this;
        }

        var width = Width;
        var height = width / aspect;
        if (height > Height)
        {
            height = Height;
            width = height * aspect;
        }

        return new UiRect(X + ((Width - width) * 0.5f), Y + ((Height - height) * 0.5f), width, height);
    }
}
