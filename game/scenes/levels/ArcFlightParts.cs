using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What an arc-flight level is made of, for the level's own page of tuned values.</summary>
public sealed record ArcFlightParts(Session Session, PhoneSlider Phone, Trajectory Trajectory, FollowControl Control, Charger Charger, CameraMovement Camera);
