namespace Game.Visitors.Common;

/// <summary>
/// The handlers of one of a figure's events, kept in a list that grows once, so that the holders subscribing and
/// leaving at every walk allocate nothing; room for a few is made with the figure, so that not even its first raise
/// allocates. It behaves as a C# event does: handlers run in the order they were
/// added, a raise runs the handlers there were when it began, and removing takes off the last one that matches.
/// </summary>
internal sealed class VisitorHandlers
{
    // A figure's own parts and the holder of the moment rarely come to more.
    private const int _usualCount = 4;

    private readonly List<Action> _handlers = new(_usualCount);
    private Action[] _raising = new Action[_usualCount];
    private bool _isRaising;

    public void Add(Action? handler)
    {
        if (handler is not null)
            _handlers.Add(handler);
    }

    public void Remove(Action? handler)
    {
        if (handler is null)
            return;
        for (var i = _handlers.Count - 1; i >= 0; i--)
        {
            if (!_handlers[i].Equals(handler))
                continue;
            _handlers.RemoveAt(i);
            return;
        }
    }

    /// <summary>Takes off every handler that does not belong to a component of <paramref name="own"/>.</summary>
    public void RemoveAllBut(Engine.Scenes.GameObject own)
    {
        for (var i = _handlers.Count - 1; i >= 0; i--)
        {
            if (_handlers[i].Target is not Engine.Scenes.Component component || component.GameObject != own)
                _handlers.RemoveAt(i);
        }
    }

    public void Raise()
    {
        var count = _handlers.Count;
        if (count == 0)
            return;
        // A raise from inside a handler gets its own copy, so that the outer one keeps its handlers.
        var raising = _isRaising ? new Action[count] : Reserve(count);
        _handlers.CopyTo(raising);
        var outer = _isRaising;
        _isRaising = true;
        try
        {
            for (var i = 0; i < count; i++)
                raising[i]();
        }
        finally
        {
            _isRaising = outer;
            if (!outer)
                Array.Clear(raising, 0, count);
        }
    }

    private Action[] Reserve(int count)
    {
        if (_raising.Length < count)
            _raising = new Action[Math.Max(count, 2 * _raising.Length)];
        return _raising;
    }
}
