using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Engine;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>One level scene: the name it is registered and catalogued under, its builder, and its proof.</summary>
public sealed record LevelDefinition(string SceneName, string Mechanic, Action<Scene> Build, LevelProof Proof);
