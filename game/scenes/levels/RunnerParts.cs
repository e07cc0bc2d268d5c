using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Runner;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a coin-runner level is made of, for the level's own page of tuned values.</summary>
public sealed record RunnerParts(Session Session, PhoneWithCoins Phone, SwipeControl Control, RoadOfWinning Road, Charger Charger, CameraMovement Camera);
