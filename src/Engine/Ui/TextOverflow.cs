namespace Engine.Ui;

/// <summary>What a label does with text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>The text runs on past the box.</summary>
    Overflow,

    /// <summary>Lines that do not fit are left out and the last one shown ends in "…".</summary>
    Ellipsis,
}
