namespace LastPercent.Engine.Device;

/// <summary>Platform names as the engine the game's code was written for spells them.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    Editor,
}
