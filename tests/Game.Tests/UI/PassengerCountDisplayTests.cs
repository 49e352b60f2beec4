/*
 * Checks that the passenger count on screen follows the number of child objects under a passengers
 * object. The headless host is stepped before each reading so that the display can refresh its
 * label.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.UI;

namespace Game.Tests.UI;

[Collection("Runtime")]
public sealed class PassengerCountDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_count_follows_the_figures_and_a_count_seen_before_shows_the_same_text_again()
    {
        var passengers = new GameObject("Passengers");
        var display = new GameObject("Count").AddComponent<PassengerCountDisplay>();
        display.Passengers = passengers;
        display.Text = display.GameObject.AddComponent<Label>();
        var figures = Enumerable.Range(0, 12).Select(i => new GameObject($"figure {i}", passengers)).ToList();
        _host.Step();
        var twelve = display.Text.Text;

        figures[0].SetParent(null);
        _host.Step();
        var eleven = display.Text.Text;
        figures[0].SetParent(passengers);
        _host.Step();

        Assert.Equal("12", twelve);
        Assert.Equal("11", eleven);
        // Same compares references, not characters: after going 12, 11, 12 the label must hold the
        // very string instance shown first, and an equal but newly built string would fail.
        Assert.Same(twelve, display.Text.Text);
    }
}
