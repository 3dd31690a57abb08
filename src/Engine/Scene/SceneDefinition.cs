namespace CorridorClash.Engine.Scene;

/// <summary>A registered scene: how to build its objects and which resources to read ahead in the background.</summary>
internal sealed record SceneDefinition(string Name, Action<World> Build, IReadOnlyList<string> PreloadResources);
