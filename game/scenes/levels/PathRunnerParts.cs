using LastPercent.Engine.Paths;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a path-runner level is made of, for the level's own page of tuned values.</summary>
public sealed record PathRunnerParts(
    Session Session, PhoneSliderFollowVertical Phone, PathCreator Route, VerticalFollowControl Control, Charger Charger, CameraMovement Camera);
