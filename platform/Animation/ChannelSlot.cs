namespace LastPercent.Engine.Animation;

/// <summary>Where a sampled track value goes: straight to its property, or into one side of a cross-fade.</summary>
internal enum ChannelSlot
{
    Direct,
    From,
    To,
}
