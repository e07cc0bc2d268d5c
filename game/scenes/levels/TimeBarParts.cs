using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a time-bar level is made of, for the level's own page of tuned values.</summary>
public sealed record TimeBarParts(
    Session Session, Phone Phone, TimeBar TimeBar, TimeEventObject Event, TimeBarTouchControl Control, Charger Charger, CameraMovement Camera);
