namespace LastPercent.Desktop.Baseline;

/// <summary>Frames of the scene as plain data, replayed in a loop by the baseline.</summary>
internal sealed class SceneRecording
{
    public List<RecordedFrame> Frames { get; } = [];

    public List<Recorded3DItem> Items3D { get; } = [];

    public List<UiCommand> UiCommands { get; } = [];
}
