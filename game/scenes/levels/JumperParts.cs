using LastPercent.Game.Controls;
using LastPercent.Game.Hud;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a jumper level is made of, for the level's own page of tuned values.</summary>
public sealed record JumperParts(Session Session, PhoneJumper Phone, InTimeTapTouchControl Control, Charger Charger, CameraMovement Camera, JumpCounterUI JumpCounter);
