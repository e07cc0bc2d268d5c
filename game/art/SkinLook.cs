using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>How one phone or charger skin looks: the colour its model is built in and its picture in the shop.</summary>
public sealed record SkinLook(string Name, Color Color, Sprite Icon, bool Premium);
