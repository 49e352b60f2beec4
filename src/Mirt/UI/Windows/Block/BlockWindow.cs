using Engine.Routines;

namespace Mirt.UI.Windows.Block;

/// <summary>
/// Covers the screen during a slow operation, such as connecting to the games service, and closes itself after
/// five seconds of game time at the latest.
/// </summary>
public sealed class BlockWindow : Window
{
    private const float _limitSeconds = 5f;

    private Routine? _autoClose;

    public override void Open()
    {
        base.Open();
        StopAutoClose();
        _autoClose = StartRoutine(CloseAfterLimit());
    }

    public override void Close()
    {
        StopAutoClose();
        base.Close();
    }

    private void StopAutoClose()
    {
        if (_autoClose is null)
            return;
        StopRoutine(_autoClose);
        _autoClose = null;
    }

    private System.Collections.IEnumerator CloseAfterLimit()
    {
        yield return new WaitForSeconds(_limitSeconds);
        _autoClose = null;
        Close();
    }
}
