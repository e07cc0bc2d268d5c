namespace LastPercent.Engine.Rendering;

/// <summary>
/// The built-in shapes, centred on their object, in the sizes the game's data assumes: cube 1 x 1 x 1, sphere of
/// diameter 1, cylinder and capsule of diameter 1 and height 2 along Y, plane 10 x 10 in XZ facing +Y, quad 1 x 1
/// in XY facing -Z, and a box with rounded edges of any size.
/// </summary>
public enum PrimitiveType
{
    Cube = 0,
    Sphere = 1,
    Cylinder = 2,
    Capsule = 3,
    Plane = 4,
    Quad = 5,
    RoundedBox = 6,
}
