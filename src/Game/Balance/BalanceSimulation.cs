using Engine.Hosting;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World;
using Game.Data.Configs;
using Game.Purchasing.Reward;

namespace Game.Balance;

/// <summary>
/// A new game played by the greedy player, one minute of play per frame of a headless runtime: the real game state
/// is built from the starting record, its timers (chest cooldowns, play-time missions) run on the frames, and the
/// money of each minute is the income the model's figures give. The same seed plays the same game.
/// </summary>
public sealed class BalanceSimulation : IDisposable
{
    private const float _secondsPerMinute = 60;

    private readonly HeadlessHost _host;
    private readonly WorldState _world;
    private readonly IncomeEstimate _income;
    private readonly GreedyPlayer _player;
    private readonly AdministratorExperience _experience;

    /// <param name="seed">Seeds the blueprint draws of the chests.</param>
    /// <param name="configuration">The balance data; the game's own configuration files when none is given.</param>
    public BalanceSimulation(int seed = 1, GameConfiguration? configuration = null)
    {
        _host = new HeadlessHost(seed, stepSeconds: _secondsPerMinute);
        try
        {
            var game = GameInfo.Instance!;
            game.Configuration = configuration;
            var rewards = RewardAccrual.Instance!;
            game.RewardAccrual = rewards;
            game.Init(new StartingSavedData(_host.Clock).GetData());
            _world = game.World;
            _income = new IncomeEstimate(_world.Airport);
            _experience = new AdministratorExperience(_world.Airport.Rooms, _income);
            var missionCounts = game.Configuration!.MissionGroups.Select(group => group.Count).ToArray();
            // The watcher works through the events it subscribes to; nothing else needs to hold it.
            _ = new MilestoneWatcher(_world, missionCounts, _income, Report, () => Minute);
            _player = new GreedyPlayer(_world, rewards, _income);
        }
        catch
        {
            _host.Dispose();
            throw;
        }
    }

    public BalanceReport Report { get; } = new();

    /// <summary>Minutes of play so far.</summary>
    public int Minute { get; private set; }

    public WorldState World => _world;

    public GreedyPlayer Player => _player;

    /// <summary>
    /// Each minute: the player acts with the money they have, the minute passes on the runtime, then the minute's
    /// income is paid and the administrators gain the minute's experience.
    /// </summary>
    public void Play(int minutes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(minutes);
        for (var i = 0; i < minutes; i++)
        {
            _player.Play();
            _host.Step();
            _world.Currency.Money.Add(_income.PerMinute);
            _experience.Grant(1);
            Minute++;
        }
    }

    public BalanceStanding Standing()
    {
        var left = new RemainingPurchases(_world.Airport);
        return new BalanceStanding
        {
            Minutes = Minute,
            Money = _world.Currency.Money.Value,
            ServicePerMinute = _income.ServicePerMinute,
            SubsidyPerMinute = _income.SubsidyPerMinute,
            TicketsPerMinute = _income.TicketsPerMinute,
            Prestige = _world.Prestige.Value,
            LeftToBuy = left.TotalPrice,
            DearestStep = left.DearestStep,
            DearestPrice = left.DearestPrice,
        };
    }

    /// <summary>The report's table and the standing after the minutes played so far.</summary>
    public void WriteReport(TextWriter writer) => Report.Write(writer, Standing());

    public void Dispose() => _host.Dispose();
}
