/*
 * Builds pages of the controls gallery on a headless host and checks the resulting objects. xunit
 * makes a new instance for each test case, so the constructor prepares a host, the shared GameInfo
 * and an empty stage, Build puts one page on that stage, and the tests read the result back
 * through Shown. Dispose then ends the host.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Stores;
using Engine.Ui;
using Game.Core;
using Game.Data.Configs;
using Game.Gallery;
using Game.Gallery.Pages;
using Game.Purchasing.Reward;
using Mirt.Switches.Common;

namespace Game.Tests.Gallery.Pages;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which matters here because the
/// constructor writes to the shared GameInfo.Instance.
/// </summary>
[Collection("Runtime")]
public sealed class ControlsPagesTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly GameObject _root;

    public ControlsPagesTests()
    {
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources"));
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = GameConfiguration.Load(resources);
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(SampleGames.New());
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Gallery");
        _root = canvas.GameObject.AddUiChild("Stage");
        _root.Rect().Stretch();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// xunit reads this without an instance of the class, so listing the pages and their names has
    /// to work before the constructor has run.
    /// </summary>
    public static TheoryData<string> PageNames => new(new ControlsPages().Pages.Select(page => page.Name));

    private void Build(string name)
    {
        // Single throws when no page or more than one has the name, so page names must be unique.
        var page = new ControlsPages().Pages.Single(candidate => candidate.Name == name);
        page.Build(new GalleryStage(_root));
        _host.StepFrames(3);
    }

    private List<T> Shown<T>() where T : class => _root.GetComponentsInChildren<T>();

    [Theory]
    [MemberData(nameof(PageNames))]
    public void Every_page_lays_out_titled_cards_inside_the_stage_with_every_text_written(string name)
    {
        Build(name);

        var labels = Shown<Label>();
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.False(string.IsNullOrWhiteSpace(label.Text), $"'{label.Name}' shows no text."));
        var stage = _root.Rect().Rect;
        // Cards are expected exactly two levels below the stage: its children are the grids, and
        // their children are the cards.
        var cards = _root.Children.SelectMany(grid => grid.Children).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, card =>
        {
            var rect = card.Rect().Rect;
            Assert.True(rect.Width > 0 && rect.Height > 0, $"The card '{card.Name}' has no size.");
            Assert.True(rect.X >= stage.X && rect.Y >= stage.Y && rect.X + rect.Width <= stage.X + stage.Width
                && rect.Y + rect.Height <= stage.Y + stage.Height, $"The card '{card.Name}' leaves the stage.");
        });
    }

    [Fact]
    public void The_buy_button_page_shows_every_kind_of_button_both_on_and_off()
    {
        Build("Buy buttons");

        var states = Shown<State>().Where(state => state.GetComponent<Button>() is not null).ToList();
        Assert.Equal(8, states.Count);
        Assert.Equal(4, states.Count(state => state.IsOn));
    }
}
