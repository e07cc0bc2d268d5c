using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What an arc-bending level is made of, for the level's own page of tuned values.</summary>
public sealed record ArcSlideParts<TControl>(Session Session, PhoneSlider Phone, Trajectory Trajectory, TControl Control, Charger Charger, CameraMovement Camera)
    where TControl : TrajectorySlideControl;
