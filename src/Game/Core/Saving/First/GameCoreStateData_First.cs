/*
 * Groups currency and world under one node, which ConvertData_First dissolves by moving the
 * currency into the world.
 */
using Game.Core.World.Data;

namespace Game.Core.Saving.First;

public sealed class GameCoreStateData_First
{
    public GameCurrencyStateData Currency { get; set; } = new();

    public WorldStateData_First World { get; set; } = new();
}
