using Engine.Timing;
using Game.Visitors.Common;
using Mirt.Time.Timer;

namespace Game.Interaction.Gathering;

public sealed partial class WaitGatheringPlace
{
    /// <summary>
    /// The visitors standing in the gathering place, first come first served, each with the game time at which it
    /// goes on even if the next place is still busy.
    /// </summary>
    private sealed class WaitPlace : IDisposable
    {
        private readonly Queue<(Visitor Visitor, double FreedTime)> _queue = new();
        private readonly TimerTicker _timerTicker;
        private readonly GameTime _time;
        private readonly float _maxWaitSeconds;
        private readonly Action _onTick;

        public WaitPlace(TimerTicker timerTicker, GameTime time, float maxWaitSeconds)
        {
            _timerTicker = timerTicker;
            _time = time;
            _maxWaitSeconds = maxWaitSeconds;
            _onTick = OnTick;
            _timerTicker.Tick += _onTick;
        }

        public event Action<Visitor, bool>? VisitorFreed;

        public void Add(Visitor visitor) => _queue.Enqueue((visitor, _time.Time + _maxWaitSeconds));

        /// <summary>Lets the visitor at the front go; false when nobody waits.</summary>
        public bool TryReleaseFront()
        {
            if (!_queue.TryDequeue(out var waiting))
                return false;
            VisitorFreed?.Invoke(waiting.Visitor, true);
            return true;
        }

        public void Dispose() => _timerTicker.Tick -= _onTick;

        private void OnTick()
        {
            while (_queue.TryPeek(out var front) && front.FreedTime <= _time.Time)
                TryReleaseFront();
        }
    }
}
