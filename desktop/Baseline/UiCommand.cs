using System.Numerics;
using LastPercent.Desktop.UiDrawing;
using LastPercent.Engine.UI;
using Raylib_cs;

namespace LastPercent.Desktop.Baseline;

/// <summary>One UI element of a recorded frame, in window pixels, ready for a bare raylib call.</summary>
internal struct UiCommand
{
    public UiCommandKind Kind;
    public Rectangle Destination;
    public float Rotation;
    public Color Color;
    public float Roundness;
    public Vector2 Centre;
    public float Radius;
    public float StartAngle;
    public float EndAngle;
    public Texture2D Texture;
    public string? Text;
    public int[]? Codepoints;
    public float FontSize;
    public bool Bold;
    public TextAnchor Alignment;
    public Font Font;
    public Vector2 TextPosition;
    public Color OutlineColor;
    public float OutlineWidth;
    public bool IsClipped;
    public ScissorRect Clip;
}
