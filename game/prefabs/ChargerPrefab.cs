using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Skins;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// A charging dock on the floor with its cable to the wall socket: a trigger box that catches the phone, the seat
/// the phone is pulled into (stood up against the dock's back rest), and the confetti of the win.
/// </summary>
public static class ChargerPrefab
{
    public const string NAME = "Charger";
    public const string SEAT = "Seat";
    public const string SKINS = "Skins";
    public const string CABLE = "Charger Cable";

    /// <summary>The charger's turn of a seated phone: stood up (screen to the camera) and leaning on the dock's back rest.</summary>
    public static Vector3 StandingRotation => new(-78f, 0f, 0f);

    /// <summary>The catching volume: wide enough that a phone stopping about a unit short of its goal still lands in it.</summary>
    public static Vector3 TriggerSize => new(2.6f, 1.2f, 2.6f);

    /// <summary>Builds the dock at <paramref name="position"/> (on the floor) and its cable running to <paramref name="socket"/> on the back wall.</summary>
    public static Charger Create(Scene scene, Vector3 position, Vector3 socket)
    {
        var root = Anchors.Root(scene, NAME, position);
        var skins = root.AddChild(SKINS);
        skins.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        var chargerSkins = skins.AddComponent<ChargerSkinContainer>().Tune(skins: ChargerSkinSet.Build(scene, skins.Transform));

        var trigger = root.GameObject.AddComponent<BoxCollider>();
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        trigger.IsTrigger = true;

        // The phone's origin is its middle: half its length up the leaning back rest from the dock's slot.
        var slot = ChargerModels.SeatPosition * ModelScale.UNITS_PER_METRE;
        var alongPhone = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(StandingRotation)) * (PhonePrefab.Size.Z * 0.5f);
        var seat = Anchors.Point(root, SEAT, slot + alongPhone + new Vector3(0f, 0.02f, 0f));
        var confetti = ConfettiPrefab.Create(root, new Vector3(0f, 0.4f, 0f), GameSounds.ChargingHum);

        Cable(scene, position, socket, chargerSkins);
        return root.GameObject.AddComponent<Charger>().Tune(placeOfPhone: seat, winConfetties: confetti, rotation: StandingRotation);
    }

    /// <summary>
    /// A cable from the back of the dock along the floor to the foot of the wall, then up to the socket plate, in the
    /// wire paired with the skin <paramref name="chargerSkins"/> shows.
    /// </summary>
    public static ChargerCable Cable(Scene scene, Vector3 from, Vector3 socket, ChargerSkinContainer chargerSkins)
    {
        ArgumentNullException.ThrowIfNull(chargerSkins);
        var root = Anchors.Root(scene, CABLE, Vector3.Zero);
        root.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        var scale = 1f / ModelScale.UNITS_PER_METRE;
        var dockBack = (from + new Vector3(0f, 0.1f, ChargerModels.DOCK_DEPTH * 0.5f * ModelScale.UNITS_PER_METRE)) * scale;
        var foot = new Vector3(socket.X, 0.01f, socket.Z - 0.05f) * scale;
        var path = new List<Vector3>(ChargerModels.CablePath(dockBack, foot)) { new Vector3(socket.X, socket.Y - 0.3f, socket.Z - 0.05f) * scale };
        // White vertices, so the wire material's own colour shows unmuted.
        var materials = PlugModels.WireMaterials();
        var cable = ModelObjects.Create(scene, "Cable", ChargerModels.Cable(path, Color.White), root, material: materials[0]);
        FurniturePieces.WallSocket(scene, socket);
        return root.GameObject.AddComponent<ChargerCable>().Tune(chargerSkins: chargerSkins, renderer: cable.GetComponent<MeshRenderer>(), materials: materials);
    }
}
