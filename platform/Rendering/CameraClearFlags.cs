namespace LastPercent.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour (to <see cref="Camera.ClearColor"/>) and depth: the usual first camera.</summary>
    SolidColor = 0,

    /// <summary>Depth only: a camera drawn on top of an earlier one.</summary>
    Depth = 1,

    /// <summary>Nothing.</summary>
    Nothing = 2,
}
