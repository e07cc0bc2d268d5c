/*
 * Builds small worlds for the touch control tests. Each factory boots a TestWorld whose scene
 * callback creates what is steered, then calls Surface for the canvas, the counting start menu and
 * the control, and finally tunes the control with its target. WithFollow makes a flying phone and
 * its checkpoints, WithHold a plug and a standing phone. The world owns the booted game, so a test
 * must dispose it.
 */
using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Controls;

/// <summary>A touch surface over the whole screen with a control scheme, its counting start menu and what it steers.</summary>
internal sealed class ControlWorld : IDisposable
{
    private ControlWorld(GameHarness game, CountingStartMenu startMenu)
    {
        Game = game;
        StartMenu = startMenu;
    }

    public GameHarness Game { get; }

    public CountingStartMenu StartMenu { get; }

    /// <summary>
    /// Filled in, together with Follow, only by WithFollow; Plug and StandingPhone come only from
    /// WithHold. The pair belonging to the other factory stays null.
    /// </summary>
    public PhoneSlider? Phone { get; private set; }

    public FollowControl? Follow { get; private set; }

    public ChargerPlug? Plug { get; private set; }

    public Phone? StandingPhone { get; private set; }

    public static Vector2 Touch => new(270f, 480f);

    /// <summary>A slider phone at the origin and a follow control flying it to <paramref name="checkpoints"/>.</summary>
    public static ControlWorld WithFollow(bool startMenuStaysShown, params Vector3[] checkpoints)
    {
        // These locals are assigned inside the scene callback, which Boot must have run by the
        // time it returns, since they are used straight afterwards.
        PhoneSlider phone = null!;
        FollowControl control = null!;
        CountingStartMenu menu = null!;
        var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<PhoneSlider>(scene, Vector3.Zero);
            phone.Tune(speed: 10f, rotateSpeed: 0f);
            var trajectory = TrajectoryPrefab.Create(scene);
            var route = Anchors.Root(scene, "Route", Vector3.Zero);
            var points = checkpoints.Select((p, i) => Anchors.Point(route, $"Checkpoint {i}", p)).ToArray();
            (control, menu) = Surface<FollowControl>(scene, startMenuStaysShown);
            control.Tune(phone: phone, trajectory: trajectory, checkPoints: points);
        });
        return new ControlWorld(game, menu) { Phone = phone, Follow = control };
    }

    /// <summary>A plug on a straight wire along +z and a phone standing at its end, <paramref name="phoneDistance"/> away.</summary>
    public static ControlWorld WithHold(float phoneDistance)
    {
        ChargerPlug plug = null!;
        Phone phone = null!;
        CountingStartMenu menu = null!;
        var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.1f, phoneDistance));
            // The wire runs at the plug's own height from z 0 to the phone's z, so phoneDistance
            // is also the length of the wire.
            plug = PlugPrefab.Create(scene, [new Vector3(0f, PlugPrefab.HEIGHT, 0f), new Vector3(0f, PlugPrefab.HEIGHT, phoneDistance)], new Vector3(-3f, 0.9f, 0f), -90f);
            plug.Tune(speed: 4f, acceleration: 4f, startSpeed: 2f);
            var (control, built) = Surface<HoldToMoveControl>(scene, false);
            menu = built;
            control.Tune(chargerPlug: plug);
        });
        return new ControlWorld(game, menu) { Plug = plug, StandingPhone = phone };
    }

    public void Dispose() => Game.Dispose();

    private static (TControl Control, CountingStartMenu Menu) Surface<TControl>(Scene scene, bool staysShown)
        where TControl : TouchControl, new()
    {
        var canvas = scene.CreateCanvas("Canvas");
        var menu = canvas.Transform.AddUiChild("Start Menu").GameObject.AddComponent<CountingStartMenu>();
        menu.StaysShown = staysShown;
        // Stretched over its parent with a clear image, the area covers the canvas without hiding
        // what is behind it.
        var area = canvas.Transform.AddUiChild("Touch Area", rect => rect.Stretch().Add<Image>(image => image.Color = Color.Clear));
        var control = area.GameObject.AddComponent<TControl>();
        // The factories tune the control again with what it steers and leave out the start menu
        // there, relying on the value given here being kept.
        control.Tune(startMenu: menu);
        return (control, menu);
    }
}
