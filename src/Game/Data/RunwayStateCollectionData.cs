/*
 * Holds the runway states in a list that starts empty.
 */
namespace Game.Data;

public sealed class RunwayStateCollectionData
{
    public List<RunwayStateData> Content { get; set; } = [];
}
