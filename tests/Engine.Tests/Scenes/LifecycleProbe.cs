/*
 * Gives tests a trace of the lifecycle: each hook override passes its name to Note, which appends
 * one entry to a list that several probes can share.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Writes every lifecycle hook it receives into a shared journal as "name:Hook".</summary>
public sealed class LifecycleProbe : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";

    /// <summary>
    /// A non-empty Label replaces the object's name, so probes on game0 and game1 with the label
    /// "game" both write "game:Awake".
    /// </summary>
    private void Note(string hook) => Journal.Add($"{(Label.Length > 0 ? Label : Name)}:{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Unpause");
    protected override void OnApplicationQuit() => Note("Quit");
}
