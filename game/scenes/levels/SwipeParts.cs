using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Swipe;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>What a swipe-object level is made of, for the level's own page of tuned values.</summary>
public sealed record SwipeParts(Session Session, PhoneSwipeObject Phone, SwipeObject PhoneSwipe, SwipeObject Plant, HintMenuMechanic8 Hints, StartMenu StartMenu, Charger Charger);
