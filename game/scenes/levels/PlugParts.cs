using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a plug level is made of, for the level's own page of tuned values.</summary>
public sealed record PlugParts(Session Session, Phone Phone, ChargerPlug Plug, HoldToMoveControl Control, CameraMovement Camera);
