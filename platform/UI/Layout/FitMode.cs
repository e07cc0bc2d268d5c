/*
 * Selects, per axis, whether ContentSizeFitter resizes its element and to which size.
 */
namespace LastPercent.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
