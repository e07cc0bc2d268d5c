using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The shell of a level room: the art's plank floor, back wall with its window and side walls, scaled to level
/// units, a solid floor (its top at y = 0, so a lost phone lands on it), a rug, and the rooms' light.
/// </summary>
public static class RoomPrefab
{
    public const string NAME = "Room";
    public const float WALL_HEIGHT_METRES = 2.6f;

    /// <summary>Builds a room <paramref name="width"/> wide (centred on x = 0) from z = <paramref name="front"/> to the back wall at z = <paramref name="back"/>.</summary>
    public static Transform Create(Scene scene, float width, float front, float back, Color rug)
    {
        RoomLighting.Apply(scene);

        // The light's fog is set for rooms seen from their front in metres; a level camera rides close over the floor.
        var settings = scene.Runtime.GetSystem<RenderSettings>();
        settings.FogStart *= ModelScale.UNITS_PER_METRE;
        settings.FogEnd *= ModelScale.UNITS_PER_METRE;

        var depth = back - front;
        var centerZ = (front + back) * 0.5f;
        var room = Anchors.Root(scene, NAME, new Vector3(0f, 0f, centerZ));
        var model = RoomModels.Build(scene, new RoomSize(width / ModelScale.UNITS_PER_METRE, depth / ModelScale.UNITS_PER_METRE, WALL_HEIGHT_METRES), room);
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);

        var floor = Anchors.Point(room, "Floor Collider", new Vector3(0f, -0.25f, 0f));
        floor.GameObject.AddComponent<BoxCollider>().Size = new Vector3(width, 0.5f, depth);

        FurniturePieces.Rug(scene, new Vector3(0f, 0f, centerZ), width * 0.62f, depth * 0.42f, rug);
        return room;
    }
}
