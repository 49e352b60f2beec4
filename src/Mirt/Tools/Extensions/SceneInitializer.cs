using Engine.Scenes;

namespace Mirt.Tools.Extensions;

/// <summary>Marks the scene object that carries the scene's initialiser; it has no behaviour of its own.</summary>
public sealed class SceneInitializer : Component;
