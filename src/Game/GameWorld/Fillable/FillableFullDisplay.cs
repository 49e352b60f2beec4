using Engine.Scenes;

namespace Game.GameWorld.Fillable;

/// <summary>Shows a vending machine or rubbish bin as full: its highlight runs while it is full and shown.</summary>
public sealed class FillableFullDisplay : Component
{
    public FillableEntity? Entity { get; set; }

    public FullHighlight? Animation { get; set; }

    /// <summary>Starts the highlight, or stops it.</summary>
    public void ChangeAnimation(bool isPlay)
    {
        if (isPlay)
            Animation?.StartAnimation();
        else
            Animation?.StopAnimation();
    }

    protected override void OnEnable()
    {
        if (Entity is null)
            return;
        ChangeAnimation(Entity.IsFull);
        Entity.FullChanged += ChangeAnimation;
    }

    protected override void OnDisable()
    {
        if (Entity is not null)
            Entity.FullChanged -= ChangeAnimation;
    }
}
