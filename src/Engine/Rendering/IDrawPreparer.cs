namespace Engine.Rendering;

/// <summary>
/// Something whose look follows the simulation without being part of it (a walking figure's bob and the picture of
/// its step): it is brought up to date once before each drawn frame, by <see cref="DrawPreparation"/>, instead of in
/// every step, so that a runtime nobody draws does none of that work.
/// </summary>
public interface IDrawPreparer
{
    /// <summary>Sets the look for the frame about to be drawn from the state the last step left.</summary>
    void PrepareDraw();
}
