namespace Game.Data.Configs;

/// <summary>The rarity colour table.</summary>
public sealed class RareGroupConfig
{
    public const string Path = "Data/RareGroupConfig";

    private readonly IReadOnlyList<RareConfig> _rareConfigs;

    public RareGroupConfig(IReadOnlyList<RareConfig> rareConfigs)
    {
        _rareConfigs = rareConfigs;
    }

    public IReadOnlyList<RareConfig> RareConfigs => _rareConfigs;

    /// <summary>The first entry for the rarity, or null when the table has none.</summary>
    public RareConfig? GetConfig(RareType rareType) => _rareConfigs.FirstOrDefault(config => config.RareType == rareType);
}
