using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Platforms;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a platform-ring level is made of, for the level's own page of tuned values.</summary>
public sealed record PlatformRingParts(Session Session, PhonePlatformJumper Phone, PlatformsManager Manager, PlatformSlideControl Control, Charger Charger, CameraMovement Camera);
