/*
 * Assembles the settings window in code, together with a language picker and a block window that
 * covers the layer with a "connecting" note. The two helper windows are built first, because the
 * settings window and the cloud connection are handed references to them. Each setting gets a row
 * whose right-hand area takes a button or slider, and a component is then given that control to
 * work with. Nothing is kept between calls: each call adds a new set of objects under the given
 * layer.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.AudioSource;
using Mirt.GooglePlay.UI;
using Mirt.LocalizationSpace;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches;
using Mirt.Switches.Common;
using Mirt.Switches.States;
using Mirt.UI;
using Mirt.UI.Look;
using Mirt.UI.Windows;
using Mirt.UI.Windows.Block;
using Mirt.UI.Windows.Language;
using Mirt.UI.Windows.SettingsWindow;

namespace Game.UI.Windows;

/// <summary>
/// Builds the settings window (language, music, sound, frame rate, cloud saves, version) and the language window
/// it opens, on a layer of windows.
/// </summary>
public static class SettingsWindowFactory
{
    private const float _rowHeight = 56f;
    /// <summary>
    /// Used twice in a row, as the width of the control area and as part of the name's right inset,
    /// so changing it moves both together.
    /// </summary>
    private const float _controlWidth = 280f;

    /// <summary>
    /// Builds the windows; the frame-rate setting is returned for the scene's initialiser, which applies the saved
    /// rate at start.
    /// </summary>
    public static (SettingsWindow Window, LanguageWindow LanguageWindow, FPSCounter FrameRate) Build(GameObject layer)
    {
        var languageWindow = BuildLanguageWindow(layer);
        var block = BuildBlockWindow(layer);
        var parts = WindowBuilder.Build<SettingsWindow>(layer, "Settings window", new Vector2(680f, 524f), "settings.title",
            IconPaths.Settings, window => window.LanguageWindow = languageWindow);
        var content = parts.Content.GameObject;
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = Spacing.S;
        rows.ControlChildWidth = true;
        rows.ControlChildHeight = true;
        rows.ChildForceExpandWidth = true;
        // Rows keep the preferred height of their LayoutElement (56 for a setting, 32 for the
        // version line) instead of sharing out the spare height.
        rows.ChildForceExpandHeight = false;

        // The window is created (and wires its buttons) when it first opens, so its buttons can still be given here.
        var languageButton = Row(content, "settings.language").AddStyledButton("Language", ButtonStyles.Secondary, captionKey: null);
        languageButton.RectTransform.Stretch();
        var languageName = languageButton.GameObject.AddText("Name", string.Empty, TypeScale.Body);
        // The label starts empty and the button has no caption key, so the text shown comes from
        // this component.
        languageButton.GameObject.AddComponent(new CurrentLanguageText { Text = languageName });
        parts.Window.SelectLanguageButton = languageButton;

        var audio = content.AddComponent<AudioSettingsDisplay>();
        var music = OnOffButton(Row(content, "settings.music"), "Music");
        var sound = OnOffButton(Row(content, "settings.sound"), "Sound");
        audio.SwitchMusicButton = music.Button;
        audio.SwitchSoundButton = sound.Button;
        // Needs the display made above and the switch of each button: the display knows the
        // buttons, this component the on/off states.
        content.AddComponent(new AudioSettingsSwitch { AudioSettingsDisplay = audio, SwitchMusic = music.State, SwitchSound = sound.State });

        var rewards = OnOffButton(Row(content, "settings.rewards_without_ads"), "Rewards without advertisements");
        content.AddComponent(new Mirt.Ads.UI.RewardsWithoutAdsSwitch { Button = rewards.Button, State = rewards.State });

        var fpsRow = Row(content, "settings.fps");
        var slider = fpsRow.AddStyledSlider("Slider");
        // The third inset is the right one: it keeps 64 units free beside the slider for the
        // right-aligned value.
        slider.RectTransform.SetInsets(0f, Spacing.M, 64f, Spacing.M);
        var fpsText = fpsRow.AddText("Value", string.Empty, TypeScale.Body, TextAlignment.Right);
        // The same instance is returned from Build, so the scene's initialiser and this row share
        // one frame-rate setting.
        var frameRate = (FPSCounter)fpsRow.AddComponent(new FPSCounter { Slider = slider, FpsDisplay = fpsText });

        var cloud = Row(content, "settings.cloud").AddStyledButton("Connect", ButtonStyles.Primary, captionKey: null);
        cloud.RectTransform.Stretch();
        var cloudSwitch = cloud.GameObject.AddComponent<ButtonSwitch>();
        var cloudText = cloud.GameObject.AddLocalizedText("Caption", "settings.cloud.connect", TypeScale.Body, color: Palette.TextOnAccent);
        // The keys run opposite to what the on/off rows suggest: while the switch is on the button
        // offers to connect, and once off it reads as connected.
        cloud.GameObject.AddComponent(new TextState
        {
            Source = cloudSwitch, Text = cloudText, TextOn = "settings.cloud.connect", TextOff = "settings.cloud.connected",
        });
        // The block window is handed over only here; Build does not return it.
        content.AddComponent(new PlayGamesConnect { ConnectButton = cloudSwitch, BlockWindow = block });

        var version = content.AddFormattedText("Version", "settings.version", TypeScale.Caption, TextAlignment.Centre, Palette.MutedText);
        version.GameObject.AddComponent<LayoutElement>().PreferredHeight = 32f;
        content.AddComponent(new VersionApplication { Version = version });
        return (parts.Window, languageWindow, frameRate);
    }

    private static LanguageWindow BuildLanguageWindow(GameObject layer)
    {
        var items = new List<LanguageItem>();
        var parts = WindowBuilder.Build<LanguageWindow>(layer, "Language window", new Vector2(560f, 330f), "language.title",
            IconPaths.Language);
        var grid = parts.Content.GameObject.AddComponent<GridLayoutGroup>();
        // Two columns of 240 and one gap take 480 + Spacing.L of the 560-wide window; a third
        // column would already need 720 for its cells alone.
        grid.CellSize = new Vector2(240f, 56f);
        grid.Spacing = new Vector2(Spacing.L, Spacing.M);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        foreach (var language in GameLanguages.All)
        {
            var button = parts.Content.GameObject.AddStyledButton(language.ToString(), ButtonStyles.Secondary, captionKey: null);
            // Plain text rather than a localized key, so the caption does not follow the chosen
            // language.
            button.GameObject.AddText("Name", GameLanguages.NativeName(language), TypeScale.Body);
            items.Add((LanguageItem)button.GameObject.AddComponent(new LanguageItem { Language = language, SelectButton = button }));
        }
        foreach (var item in items)
            parts.Window.LanguageItems.Add(item);
        return parts.Window;
    }

    private static BlockWindow BuildBlockWindow(GameObject layer)
    {
        var root = layer.AddUiChild("Block window");
        root.Rect().Stretch();
        // Hidden from the start, before it has any picture or behaviour, so it does not cover the
        // layer as it is built.
        root.SetActive(false);
        var scrim = root.AddComponent<Image>();
        scrim.Color = Palette.Scrim;
        var note = root.AddStyledPanel("Note", PanelStyles.Card);
        note.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(360f, 96f));
        note.GameObject.AddLocalizedText("Text", "settings.cloud.connecting", TypeScale.Body);
        root.AddComponent<Mirt.UI.Windows.Animations.InstantWindowAnimation>();
        return root.AddComponent<BlockWindow>();
    }

    /// <summary>A row with its name on the left; the control goes in the returned area on the right.</summary>
    private static GameObject Row(GameObject content, string nameKey)
    {
        // The localization key doubles as the object's name.
        var row = content.AddUiChild(nameKey);
        row.AddComponent<LayoutElement>().PreferredHeight = _rowHeight;
        var name = row.AddLocalizedText("Name", nameKey, TypeScale.Body, TextAlignment.Left);
        // Ends the name Spacing.L short of the control area, so a long translation has 280 +
        // Spacing.L less than the row's width.
        name.GetComponent<Label>()!.RectTransform.SetInsets(0f, 0f, _controlWidth + Spacing.L, 0f);
        var control = row.AddUiChild("Control").Rect();
        // The negative height is relative to the stretched row: the control is Spacing.S lower
        // than the row's 56.
        control.Place(UiAnchor.StretchRight, Vector2.Zero, new Vector2(_controlWidth, -Spacing.S));
        return control.GameObject;
    }

    /// <summary>A button that flips a setting and says "On" or "Off"; it stays pressable either way.</summary>
    private static (Button Button, Switch State) OnOffButton(GameObject area, string name)
    {
        var button = area.AddStyledButton(name, ButtonStyles.Secondary, captionKey: null);
        button.RectTransform.Stretch();
        // The one source of truth for the button: caption and check mark both follow this switch,
        // and the caller passes it to the component that owns the setting.
        var state = button.GameObject.AddComponent<Switch>();
        var text = button.GameObject.AddLocalizedText("Caption", "settings.on", TypeScale.Body);
        var check = button.GameObject.AddIcon("Check", IconPaths.Check);
        check.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.L, 0f), new Vector2(24f));
        button.GameObject.AddComponent(new TextState { Source = state, Text = text, TextOn = "settings.on", TextOff = "settings.off" });
        // Filled with the check mark before it is attached, so the component is complete when it
        // joins the button.
        var shown = new EntitiesActivityState { Source = state };
        shown.Entities.Add(new EntityData(check.GameObject));
        button.GameObject.AddComponent(shown);
        return (button, state);
    }
}
