namespace LastPercent.Engine.Authoring;

/// <summary>
/// What a body of content (the game, the showcase, a test's scenes) adds to a runtime before its first scene
/// loads: scenes, prefabs, systems. The host and the test harness bind content through this one seam.
/// </summary>
public interface IContentRegistration
{
    void Register(Runtime runtime);
}
