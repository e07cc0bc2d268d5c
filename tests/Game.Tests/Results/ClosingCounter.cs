using LastPercent.Engine.Animation;
using LastPercent.Game.Meta;

namespace LastPercent.Game.Tests.Results;

/// <summary>A win menu that only counts how often it is asked to close.</summary>
public sealed class ClosingCounter : WinMenu
{
    public int Closes { get; private set; }

    protected override Animator? ClosingAnimator => null;

    public override void Open(Action onExit) => GameObject.SetActive(true);

    public override void Close() => Closes++;
}
