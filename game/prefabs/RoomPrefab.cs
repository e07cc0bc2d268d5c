using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The shell of a level room: a plank floor (its top at y = 0, solid, so a lost phone lands on it), the back and
/// side walls with skirting, a window and a rug, lit by a warm sun and a soft ambient.
/// </summary>
public static class RoomPrefab
{
    public const string NAME = "Room";
    public const float WALL_HEIGHT = 7f;
    private const float PLANK_WIDTH = 1.2f;

    /// <summary>Builds a room <paramref name="width"/> wide (centred on x = 0) from z = <paramref name="front"/> to the back wall at z = <paramref name="back"/>.</summary>
    public static Transform Create(Scene scene, float width, float front, float back, Color rug)
    {
        var settings = scene.Runtime.GetSystem<RenderSettings>();
        settings.AmbientColor = new Color(0.62f, 0.58f, 0.56f);
        settings.AmbientIntensity = 1f;
        settings.FogColor = null;

        var sun = Shapes.Root(scene, "Sun", Vector3.Zero);
        sun.Rotation = Rotations.Euler(58f, -28f, 0f);
        sun.GameObject.AddComponent<DirectionalLight>().Intensity = 0.85f;

        var room = Shapes.Root(scene, NAME, Vector3.Zero);
        var depth = back - front;
        var centerZ = (front + back) * 0.5f;
        var floor = Shapes.SolidBox(room, "Floor", new Vector3(0f, -0.25f, centerZ), new Vector3(width, 0.5f, depth), RoomPalette.Floor);
        floor.GetComponent<MeshRenderer>()!.Material!.Specular = 0.05f;

        var seams = new MeshBuilder();
        for (var x = (-width * 0.5f) + PLANK_WIDTH; x < width * 0.5f; x += PLANK_WIDTH)
        {
            seams.Box(new Vector3(x, 0.002f, centerZ), new Vector3(0.04f, 0.004f, depth), RoomPalette.FloorSeam);
        }

        Shapes.Model(room, "Floor Seams", seams, Vector3.Zero, 0.05f);

        const float wallThickness = 0.4f;
        Shapes.SolidBox(room, "Back Wall", new Vector3(0f, WALL_HEIGHT * 0.5f, back + (wallThickness * 0.5f)), new Vector3(width + (wallThickness * 2f), WALL_HEIGHT, wallThickness), RoomPalette.Wall);
        Shapes.SolidBox(room, "Left Wall", new Vector3(-(width + wallThickness) * 0.5f, WALL_HEIGHT * 0.5f, centerZ), new Vector3(wallThickness, WALL_HEIGHT, depth), RoomPalette.WallSide);
        Shapes.SolidBox(room, "Right Wall", new Vector3((width + wallThickness) * 0.5f, WALL_HEIGHT * 0.5f, centerZ), new Vector3(wallThickness, WALL_HEIGHT, depth), RoomPalette.WallSide);

        var trim = new MeshBuilder()
            .Box(new Vector3(0f, 0.18f, back - 0.05f), new Vector3(width, 0.36f, 0.1f), RoomPalette.Skirting)
            .Box(new Vector3((-width * 0.5f) + 0.05f, 0.18f, centerZ), new Vector3(0.1f, 0.36f, depth), RoomPalette.Skirting)
            .Box(new Vector3((width * 0.5f) - 0.05f, 0.18f, centerZ), new Vector3(0.1f, 0.36f, depth), RoomPalette.Skirting);
        Shapes.Model(room, "Skirting", trim, Vector3.Zero);

        var window = new MeshBuilder()
            .Box(new Vector3(0f, 0f, 0f), new Vector3(4.2f, 3f, 0.06f), RoomPalette.Window)
            .Box(new Vector3(0f, 1.55f, -0.05f), new Vector3(4.5f, 0.2f, 0.12f), RoomPalette.WindowFrame)
            .Box(new Vector3(0f, -1.55f, -0.05f), new Vector3(4.5f, 0.2f, 0.12f), RoomPalette.WindowFrame)
            .Box(new Vector3(-2.15f, 0f, -0.05f), new Vector3(0.2f, 3.2f, 0.12f), RoomPalette.WindowFrame)
            .Box(new Vector3(2.15f, 0f, -0.05f), new Vector3(0.2f, 3.2f, 0.12f), RoomPalette.WindowFrame)
            .Box(new Vector3(0f, 0f, -0.05f), new Vector3(0.12f, 3f, 0.1f), RoomPalette.WindowFrame);
        var glass = Shapes.Model(room, "Window", window, new Vector3(width * 0.18f, 3.8f, back - 0.04f), 0.6f);
        glass.GetComponent<MeshRenderer>()!.Material!.EmissionColor = new Color(0.2f, 0.24f, 0.26f);

        var rugMesh = new MeshBuilder()
            .Box(new Vector3(0f, 0.01f, 0f), new Vector3(width * 0.62f, 0.02f, depth * 0.42f), rug)
            .Box(new Vector3(0f, 0.012f, 0f), new Vector3((width * 0.62f) - 0.6f, 0.02f, (depth * 0.42f) - 0.6f), Color.Lerp(rug, RoomPalette.Skirting, 0.12f));
        Shapes.Model(room, "Rug", rugMesh, new Vector3(0f, 0f, centerZ), 0.02f);
        return room;
    }
}
