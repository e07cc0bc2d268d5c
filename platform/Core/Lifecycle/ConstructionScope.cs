namespace LastPercent.Engine;

/// <summary>
/// Objects created while a scene is built or a template is cloned. Their creation hooks wait until the scope
/// ends, so that builders can wire fields first, as an editor-authored scene would have them at load.
/// </summary>
internal sealed class ConstructionScope
{
    public List<GameObject> Objects { get; } = [];
}
