/*
 * Boots real levels with a charger skin already chosen in the store and checks that the wires in
 * them wear the wire paired with that skin. Boot writes the choice, starts the level and steps it
 * twice; each test then works out the expected wire from SkinLooks and compares it with what the
 * level shows. AssertWhite closes both tests, since a tinted mesh would change the colour seen
 * even under the right material.
 */
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Storage;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Skins;

/// <summary>Levels worn with a chosen charger skin: a dock's cable and a plug's wire show that skin's wire in its own colour.</summary>
public sealed class WireLookInLevelTests
{
    private static readonly GameContent _game = GameContent.Shipped();

    /// <summary>
    /// Row 0 equals the default, so only 3 and 5 would catch a level that ignores the stored
    /// choice.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void TheDocksCableWearsThePairedWire(int chosen)
    {
        using var game = Boot(ArcFlight1.NAME, chosen);
        var wire = SkinLooks.WireOf(SkinLooks.Chargers[chosen]);

        var cable = game.Runtime.FindObjectOfType<ChargerCable>()!;
        Assert.Equal(wire.Color, cable.Material!.Color);
        // Textures are compared by name, so the cable may hold another instance than the one
        // WireMaterial returns here; two missing textures also match, as null equals null.
        Assert.Equal(PlugModels.WireMaterial(wire).Texture?.Name, cable.Material.Texture?.Name);
        AssertWhite(cable.GameObject.GetComponentInChildren<MeshRenderer>()!.Mesh!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void ThePlugsWireAndItsDropFromTheSocketWearTheChosenWire(int chosen)
    {
        using var game = Boot(Plug1.NAME, chosen);
        var wire = SkinLooks.WireOf(SkinLooks.Chargers[chosen]);

        var wires = game.Find<WireSkinContainer>($"{Plug1.NAME}/{PlugPrefab.WIRE}");
        Assert.Equal(wire.Color, wires.CurrentMaterial.Color);
        var drop = game.Find<MeshRenderer>($"{Plug1.NAME}/{PlugPrefab.WIRE}/{PlugPrefab.LAID_CABLE}/Drop");
        // The drop must share the container's own material instance; a copy of the same colour
        // would fail.
        Assert.Same(wires.CurrentMaterial, drop.Material);
        AssertWhite(drop.Mesh!);
    }

    private static GameHarness Boot(string level, int chosen)
    {
        var preferences = new MemoryPreferences();
        // No skin is picked through a container here, so the test stores both halves of the pair
        // itself, under the same index.
        preferences.SetInt("ChargerContainer", chosen);
        preferences.SetInt("WireSkinContainer", chosen);
        var game = GameHarness.Boot(_game, level, new HarnessOptions { Preferences = preferences, BindSdk = false });
        game.Step(2);
        return game;
    }

    // White vertices: the material's colour is the colour seen, not muted by an off-white underneath.
    private static void AssertWhite(Mesh mesh) => Assert.All(mesh.Colors!, c => Assert.Equal(Color.White, c));
}
