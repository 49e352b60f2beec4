/*
 * Holds the saved rubbish bins, one keyed record per list entry.
 */
namespace Game.Core.World.RubbishBin;

public sealed class RubbishBinStateCollectionData
{
    public List<RubbishBinStateData> Content { get; set; } = [];
}
