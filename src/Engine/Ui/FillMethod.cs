namespace Engine.Ui;

/// <summary>How an image shows only part of itself, for progress bars and timers.</summary>
public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,

    /// <summary>Filled from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>Filled from the top (origin 0) or the bottom (origin 1).</summary>
    Vertical,

    /// <summary>A sweep around the centre starting at the top (origin 0), right (1), bottom (2) or left (3).</summary>
    Radial360,
}
