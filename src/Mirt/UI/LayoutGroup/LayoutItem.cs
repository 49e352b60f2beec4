using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;

namespace Mirt.UI.LayoutGroup;

/// <summary>
/// A row of a <see cref="VerticalLayoutGroupDisplay"/>: the row keeps its place in the list while its visible
/// content (<see cref="Main"/>) is shown only when the row is near the visible part of the list.
/// </summary>
public class LayoutItem : Component
{
    private RectTransform? _rectTransform;
    private Routine? _pendingChange;

    public event Action<LayoutItem>? Changed;

    public event Action<LayoutItem>? Destroyed;

    /// <summary>The object that holds what the row shows; hidden while the row is far from view.</summary>
    public GameObject? Main { get; set; }

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"The list row '{Name}' has no rectangle.");

    /// <summary>Whether the row's content is drawn now.</summary>
    public bool IsRendered => Main is { ActiveSelf: true };

    public void SetActive(bool isActive)
    {
        GameObject.SetActive(isActive);
        Changed?.Invoke(this);
    }

    public void SetRender(bool isRender)
    {
        if (!GameObject.ActiveInHierarchy || Main is null || Main.ActiveSelf == isRender)
            return;
        Main.SetActive(isRender);
        if (isRender)
            OnShown();
        else
            OnHidden();
        Changed?.Invoke(this);
    }

    /// <summary>Moves the row among its siblings; the list redraws once at the end of the frame.</summary>
    public void SetSiblingIndex(int index)
    {
        GameObject.SetSiblingIndex(index);
        if (GameObject.ActiveInHierarchy && _pendingChange is null)
            _pendingChange = StartRoutine(ChangeAtEndOfFrame());
    }

    /// <summary>Called when the row's content comes into view: fill it.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Called when the row's content leaves view: release what it holds.</summary>
    protected virtual void OnHidden()
    {
    }

    protected override void OnDisable() => _pendingChange = null;

    protected override void OnDestroy() => Destroyed?.Invoke(this);

    private IEnumerator ChangeAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        _pendingChange = null;
        Changed?.Invoke(this);
    }
}
