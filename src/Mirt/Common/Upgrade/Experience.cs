using Mirt.Boosters.Groups;
using Mirt.Common.Progress;

namespace Mirt.Common.Upgrade;

/// <summary>
/// An experience track with levels: leaving level L costs multiplier × L × (L + 1) / 2 experience, and
/// surplus experience is carried into the next level. At the maximum level experience keeps accumulating.
/// </summary>
public sealed class Experience
{
    private readonly double _experienceMultiplier;

    public Experience(int currentLevel, int maximumLevel, double currentExperience, double experienceMultiplier)
    {
        BonusMultiplier = new MultiplyBoosterGroup();
        _experienceMultiplier = experienceMultiplier;
        Level = new Level(currentLevel, maximumLevel);
        LevelProgress = new DoubleProgress(currentExperience, Threshold(Level.Value), isOverflow: true);
        // A saved experience above its threshold levels up at once.
        LevelUp();
    }

    public Level Level { get; }

    public DoubleProgress LevelProgress { get; }

    /// <summary>Multiplies the gains added with the bonus multiplier.</summary>
    public MultiplyBoosterGroup BonusMultiplier { get; }

    public void Add(double experience, bool isUseBonusMultiplier)
    {
        if (isUseBonusMultiplier)
            experience *= BonusMultiplier.Value;
        LevelProgress.Add(experience);
        LevelUp();
    }

    // Runs after the progress has reported the gain, so that every listener hears "full" before the level-up
    // empties it again; run from inside the progress's own "full" event, later listeners would hear the two
    // in the wrong order and keep showing a full bar.
    private void LevelUp()
    {
        if (!LevelProgress.IsFull || Level.IsMax())
            return;

        var current = LevelProgress.Current;
        var target = LevelProgress.Target;
        do
        {
            Level.Set(Level.Value + 1);
            current -= target;
            target = Threshold(Level.Value);
        } while (!Level.IsMax() && current >= target);

        LevelProgress.Set(current, target);
    }

    private double Threshold(int level) => _experienceMultiplier * MirtMath.SumOfNNaturalNumbers(level);
}
