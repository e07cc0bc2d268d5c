namespace LastPercent.Engine;

/// <summary>Receives the pose changes of the transforms it is set on (see <see cref="Transform.PoseListener"/>).</summary>
internal interface IPoseListener
{
    void OnPoseChanged(Transform transform);
}
