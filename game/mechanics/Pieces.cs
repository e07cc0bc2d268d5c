using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;

namespace LastPercent.Game.Mechanics;

/// <summary>Small builders shared by the mechanics' scene pieces: a mesh built in level units under a parent.</summary>
public static class Pieces
{
    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/> (vertex colours) with the shared painted material.</summary>
    public static GameObject Model(Transform parent, string name, MeshBuilder mesh, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(mesh);
        return ModelObjects.Create(parent.GameObject.Scene, name, mesh.ToMesh(name), parent, localPosition);
    }

    /// <summary>The bright colours of toys (balls of a stack), in the rooms' palette.</summary>
    public static IReadOnlyList<Color> ToyColors { get; } = [Palette.FabricCoral, Palette.FabricMustard, Palette.Leaf, Palette.BookBlue, Palette.BookPurple];
}
