namespace LastPercent.Engine.Audio;

/// <summary>
/// One recorded back-end call: the voice, the clip (for plays), the volume or pitch it carried, and the frame and
/// real time of the runtime when it was made. <see cref="Value"/> is the volume for plays and volume changes, the
/// pitch for pitch changes and the master volume for master changes.
/// </summary>
public readonly record struct AudioBackendCall(AudioBackendCallKind Kind, int SourceId, string? ClipName, float Value, float Pitch, bool Loop, int Frame, double Time);
