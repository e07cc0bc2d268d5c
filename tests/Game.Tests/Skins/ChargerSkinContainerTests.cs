/*
 * Checks what choosing a charger skin does to the wire, with the container's updateWireSkin flag
 * on and off. Boot builds a bare scene with a wire container of three materials, a charger
 * container tied to it and one object marked by RoadMeshHolder; the test then picks skin 2 and
 * reads the store, the wire and the marked object.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Runner;
using LastPercent.Game.Skins;
using LastPercent.Game.Tests.Players;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Skins;

public sealed class ChargerSkinContainerTests
{
    private static GameHarness Boot(bool updateWireSkin, out ChargerSkinContainer chargers, out WireSkinContainer wires)
    {
        // A lambda can't capture out parameters, so the scene callback fills these locals and they
        // are copied out after the boot.
        ChargerSkinContainer madeChargers = null!;
        WireSkinContainer madeWires = null!;
        var game = TestWorld.Boot(scene =>
        {
            scene.CreateObject("Wire Mesh").AddComponent<RoadMeshHolder>();
            var root = scene.CreateObject("Charger");
            madeWires = root.AddChild("Wire").AddComponent<WireSkinContainer>().Tune(materials: new[] { new Material("a"), new Material("b"), new Material("c") });
            madeChargers = root.AddChild("Docks").AddComponent<ChargerSkinContainer>();
            madeChargers.Tune(skins: ChargerSkinSet.Build(scene, madeChargers.Transform, withModels: false), wireSkinContainer: madeWires, updateWireSkin: updateWireSkin);
        });
        chargers = madeChargers;
        wires = madeWires;
        return game;
    }

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(false, 0, false)]
    public void AChargerSkinChoosesThePairedWireOnlyWhenItUpdatesTheWireAndOtherwiseRemovesTheMarkedWireMeshes(bool updateWireSkin, int wireIndex, bool wireShown)
    {
        using var game = Boot(updateWireSkin, out var chargers, out var wires);
        var changed = new List<Material>();
        wires.MaterialChanged += changed.Add;

        chargers.SetSkin(2);

        // The charger's own choice is saved with either flag; only the wire's part differs in the
        // checks below.
        Assert.Equal(2, game.Preferences.GetInt("ChargerContainer"));
        Assert.Equal(wireIndex, wires.IndexOfCurrentMaterials);
        Assert.Equal(updateWireSkin ? 1 : 0, changed.Count);
        Assert.Equal(wireShown, wires.GameObject.ActiveSelf);
        Assert.Equal(updateWireSkin, game.Preferences.HasKey("WireSkinContainer"));
        // Inactive objects are searched too, so null means the marked component is gone and not
        // just hidden.
        Assert.Equal(updateWireSkin, game.Runtime.FindObjectOfType<RoadMeshHolder>(includeInactive: true) is not null);
    }
}
