/*
 * Checks the process description that UrlLauncher.CreateStartInfo builds from an address. The
 * tests inspect only the returned object or the exception, so no browser or opener is started.
 */
using Engine.Stores;

namespace Engine.Tests.Stores;

public sealed class UrlLauncherTests
{
    [Theory]
    [InlineData("https://example.org/app?id=1", "https://example.org/app?id=1")]
    [InlineData("  http://example.org  ", "http://example.org/")]
    [InlineData("https://example.org/a b\"; rm -rf ~", "https://example.org/a%20b%22;%20rm%20-rf%20~")]
    public void The_opener_gets_the_address_as_its_only_argument_without_a_shell(string url, string argument)
    {
        // The third case holds a quote, a semicolon and spaces; percent-encoding the quote and
        // spaces keeps it all one argument.
        var start = UrlLauncher.CreateStartInfo(url, "xdg-open");

        Assert.False(start.UseShellExecute);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal([argument], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void Each_platform_uses_its_own_opener()
    {
        // The expectation follows the system the test runs on, so one run covers one of the three
        // branches.
        var expected = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

        Assert.Equal(expected, UrlLauncher.CreateStartInfo("https://example.org").FileName);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org")]
    [InlineData("-version")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused(string url)
    {
        // The empty string and the relative "example.org" must give this same error too.
        var error = Assert.Throws<ArgumentException>(() => UrlLauncher.CreateStartInfo(url, "xdg-open"));
        Assert.Contains("Only http and https", error.Message);
    }
}
