namespace LastPercent.Engine;

/// <summary>The repeating hooks a component type may override, and the platform's animation stage.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Focus = 8,
    Pause = 16,
    Animation = 32,
}
