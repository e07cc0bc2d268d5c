/*
 * Turns each lifecycle call into a text entry such as "X.Update", so tests can compare the order
 * of hooks as plain lists.
 */
namespace LastPercent.Engine.Tests.Core;

/// <summary>Writes every hook it receives, with its object's name, into a shared journal.</summary>
internal sealed class HookRecorder : Component
{
    /// <summary>
    /// Each recorder starts with its own list; hooks that run before a test assigns a shared one
    /// are written there.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<HookRecorder, string>? OnHook { get; set; }

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start() => Record("Start");

    protected override void Update() => Record("Update");

    protected override void FixedUpdate() => Record("FixedUpdate");

    protected override void LateUpdate() => Record("LateUpdate");

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Record($"Focus:{hasFocus}");

    protected override void OnApplicationPause(bool paused) => Record($"Pause:{paused}");

    private void Record(string hook)
    {
        // The entry is written before the callback runs, so a callback that throws still leaves
        // its hook in the journal.
        Journal.Add($"{Name}.{hook}");
        OnHook?.Invoke(this, hook);
    }
}
