using System.Collections;

namespace Engine.Scenes;

/// <summary>
/// Builds one scene of the build list. The builder creates its objects while <see cref="Build"/> runs; each
/// <c>yield return</c> hands the frame back, so a large scene loads over several frames.
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }

    IEnumerator Build(SceneBuildContext context);
}
