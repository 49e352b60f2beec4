namespace Mirt.Common.Preview;

/// <summary>
/// Previews locked items one at a time, in the order they were added: the front item is previewed until it
/// opens, then the next one. Items that are already open when their turn comes are passed over.
/// </summary>
public sealed class PreviewOpenableQueue
{
    private readonly Queue<(IPreviewOpenable Preview, IOpenable Openable)> _queue = new();

    /// <summary>Items waiting, the one being previewed included.</summary>
    public int Count => _queue.Count;

    public void Add(IPreviewOpenable previewOpenable)
    {
        ArgumentNullException.ThrowIfNull(previewOpenable);
        _queue.Enqueue((previewOpenable, previewOpenable.Openable));
        if (_queue.Count == 1)
            PreviewFront();
    }

    private void PreviewFront()
    {
        while (_queue.Count > 0)
        {
            var (preview, openable) = _queue.Peek();
            if (!openable.IsOpen)
            {
                openable.OpenChanged += OnFrontOpenChanged;
                preview.Preview();
                return;
            }
            _queue.Dequeue();
        }
    }

    private void OnFrontOpenChanged(bool _)
    {
        var (_, openable) = _queue.Dequeue();
        openable.OpenChanged -= OnFrontOpenChanged;
        PreviewFront();
    }
}
