using Engine.Scenes;
using Game.Core;

namespace Game.Tutorial.Common;

/// <summary>
/// One step of the tutorial as a scene component: its settings are set when the scene is built, and it raises
/// <see cref="Completed"/> from <see cref="FinishTutorial"/>.
/// </summary>
public abstract class PartTutorial : Component, ITutorial
{
    public event Action<PartTutorial>? Completed;

    /// <summary>The game, once <see cref="Init"/> has run.</summary>
    protected GameInfo? GameInfo { get; private set; }

    /// <summary>Keeps the game; a step that prepares itself overrides this and calls the base first.</summary>
    public virtual void Init(GameInfo gameInfo) => GameInfo = gameInfo ?? throw new ArgumentNullException(nameof(gameInfo));

    public abstract void StartTutorial();

    public virtual void FinishTutorial() => Completed?.Invoke(this);

    public virtual bool IsCompleted() => false;

    protected GameInfo Game => GameInfo ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");

    /// <summary>A setting the scene must give the step.</summary>
    protected T Require<T>(T? setting, string what) where T : class =>
        setting ?? throw new InvalidOperationException($"The tutorial step '{Name}' has no {what}.");
}
