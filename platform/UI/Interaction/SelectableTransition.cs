namespace LastPercent.Engine.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The target graphic's colour is multiplied by the state's colour.</summary>
    ColorTint,
}
