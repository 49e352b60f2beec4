/*
 * Checks that a notification program is found on the search path and receives the title and text
 * unaltered. Each test writes small script files into its own temporary folder and gives Find a
 * made-up environment pointing there. Most then inspect the start information without running
 * anything; the last one runs a script that records its arguments.
 */
using Mirt.Notifications;

namespace Mirt.Tests.Notifications;

public sealed class DesktopNotificationDisplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("layover-notify-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Writes a script with owner permissions set explicitly, since the search depends on the
    /// execute bit. File modes are skipped on Windows, where SetUnixFileMode throws.
    /// </summary>
    private string Program(string name, bool executable, string script = "")
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + script);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, executable ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
        return path;
    }

    /// <summary>
    /// Stands in for the process environment, so the result does not depend on the machine and no
    /// real variable has to be changed. Other names give null.
    /// </summary>
    private Func<string, string?> Environment(string? bus, string? path) =>
        name => name switch { "DBUS_SESSION_BUS_ADDRESS" => bus, "PATH" => path, _ => null };

    [Fact]
    public void The_desktop_is_used_only_with_a_session_bus_and_a_program_on_the_path()
    {
        var notifySend = Program("notify-send", executable: true);
        // The relative entry comes first, so the search must pass over it and go on to the next
        // one.
        var path = "relative/bin" + Path.PathSeparator + _folder;

        // The program is present here and the bus is missing; the next line turns that round.
        // Either gap alone gives null.
        Assert.Null(DesktopNotificationDisplay.Find(Environment(null, path)));
        Assert.Null(DesktopNotificationDisplay.Find(Environment("unix:path=/run/bus", "/nowhere")));
        Assert.Equal(notifySend, DesktopNotificationDisplay.Find(Environment("unix:path=/run/bus", path))?.Program);
    }

    [Fact]
    public void A_file_that_cannot_be_run_or_a_relative_folder_is_not_a_program()
    {
        Program("gdbus", executable: false);

        Assert.Null(DesktopNotificationDisplay.FindProgram("gdbus", _folder));
        Assert.Null(DesktopNotificationDisplay.FindProgram("gdbus", Path.GetRelativePath(Directory.GetCurrentDirectory(), _folder)));
    }

    [Fact]
    public void The_texts_reach_notify_send_as_single_arguments_after_the_end_of_options()
    {
        Program("notify-send", executable: true);
        var display = DesktopNotificationDisplay.Find(Environment("bus", _folder))!;
        var notification = new ScheduledNotification(1, "general", "--help; rm -rf ~", "$(reboot) `id` \"quoted\"", DateTime.UtcNow);

        var startInfo = display.CreateStartInfo(notification);

        Assert.False(startInfo.UseShellExecute);
        // Everything after "--" is text to notify-send, so a title starting with "--help" is not
        // taken as an option. Without a shell, the argument list also keeps spaces, $( ) and
        // backticks literal.
        Assert.Equal(["--", "--help; rm -rf ~", "$(reboot) `id` \"quoted\""], startInfo.ArgumentList.TakeLast(3));
    }

    /// <summary>
    /// gdbus parses its call arguments as GVariant text, so strings need single quotes, with inner
    /// quotes and backslashes escaped: It's ready becomes 'It\'s ready'.
    /// </summary>
    [Fact]
    public void Through_gdbus_the_texts_are_quoted_as_strings_the_bus_reads_back_as_written()
    {
        // With gdbus as the sole program in the folder, Find has to fall back to it.
        Program("gdbus", executable: true);
        var display = DesktopNotificationDisplay.Find(Environment("bus", _folder))!;
        var notification = new ScheduledNotification(1, "general", "It's ready", @"back\slash", DateTime.UtcNow);

        var arguments = display.CreateStartInfo(notification).ArgumentList;

        Assert.Equal(["call", "--session"], arguments.Take(2));
        Assert.Contains(@"'It\'s ready'", arguments);
        Assert.Contains(@"'back\\slash'", arguments);
    }

    [SkippableFact]
    public void Showing_starts_the_program_itself_with_the_texts_as_they_are()
    {
        Skip.If(OperatingSystem.IsWindows(), "The stand-in program is a shell script.");
        var written = Path.Combine(_folder, "arguments.txt");
        // Prints one argument per line, so a title split at a space or semicolon would show up as
        // extra lines.
        Program("notify-send", executable: true, $"printf '%s\\n' \"$@\" > '{written}'\n");
        var display = DesktopNotificationDisplay.Find(Environment("bus", _folder))!;

        display.Show(new ScheduledNotification(1, "general", "Gates; echo hacked", "Come back $(id)", DateTime.UtcNow));

        Assert.Equal(["--app-name=Layover", "--expire-time=10000", "--", "Gates; echo hacked", "Come back $(id)"], File.ReadAllLines(written));
    }
}
