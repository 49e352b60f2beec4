using Engine;
using Engine.Scenes;
using Game.Tutorial.Analytics;
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;

namespace Game.Tutorial;

/// <summary>
/// The beginner tutorial's steps, in order, each on an object of its own under the tutorial's object and each
/// reported to the analytics when done: the welcome.
/// </summary>
public static class BeginnerTutorial
{
    public static readonly BigDialogData Welcome = new(DialogType.CloseOnEnded, ["tutorial.welcome.1", "tutorial.welcome.2"]);

    public static TutorialBeginner Build(Runtime runtime, TutorialInterfaceParts ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var root = new GameObject(runtime, "Beginner tutorial");
        var beginner = root.AddComponent<TutorialBeginner>();
        var welcome = Step<BigDialogPart>(root, "welcome");
        welcome.BigDialog = ui.Dialog;
        welcome.DialogData = Welcome;
        beginner.Parts.Add(welcome);
        Report(root, beginner, "completed");
        return beginner;
    }

    private static T Step<T>(GameObject root, string name) where T : PartTutorial, new()
    {
        var step = new GameObject(root.Runtime, name, root).AddComponent<T>();
        Report(step.GameObject, step, name);
        return step;
    }

    private static void Report(GameObject owner, ITutorial tutorial, string name)
    {
        // Set before it is added: it starts listening as it is enabled.
        owner.AddComponent(new TutorialAnalytics { Tutorial = tutorial, Event = name });
    }
}
