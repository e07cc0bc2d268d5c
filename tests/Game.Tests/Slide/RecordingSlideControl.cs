using System.Text;
using LastPercent.Game.Controls;

namespace LastPercent.Game.Tests.Slide;

/// <summary>A slide scheme that writes down its steps: R for a right step, L for a left one.</summary>
public sealed partial class RecordingSlideControl : SlideControl
{
    private readonly StringBuilder _steps = new();

    public string Steps => _steps.ToString();

    public override void DragRight() => _steps.Append('R');

    public override void DragLeft() => _steps.Append('L');
}
