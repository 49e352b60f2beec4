/*
 * Checks that an openable starts closed and reports changes of its flag, using a small door class
 * that sets the flag from inside.
 */
using Mirt.Common;

namespace Mirt.Tests.Common;

public class OpenableTests
{
    private sealed class Door : Openable
    {
        public void Open() => IsOpen = true;

        public void Close() => IsOpen = false;
    }

    [Fact]
    public void A_new_openable_is_closed()
    {
        Assert.False(new Door().IsOpen);
    }

    [Fact]
    public void The_flag_raises_only_when_it_changes()
    {
        var door = new Door();
        var raised = new List<bool>();
        door.OpenChanged += raised.Add;

        // Closing a closed door and opening an open one stay silent, so four calls give two
        // events.
        door.Close();
        door.Open();
        door.Open();
        door.Close();

        Assert.Equal([true, false], raised);
        Assert.False(door.IsOpen);
    }
}
