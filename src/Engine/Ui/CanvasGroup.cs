namespace Engine.Ui;

/// <summary>
/// Fades and locks a whole branch of the interface: <see cref="Alpha"/> multiplies the alpha of everything below
/// (and of groups below, unless they ignore their parents), <see cref="Interactable"/> false disables every control
/// below, and <see cref="BlocksRaycasts"/> false lets the pointer pass through the branch to what lies beneath.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private static readonly List<Selectable> Scratch = new();

    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = Math.Clamp(value, 0f, 1f);
            if (_alpha == alpha)
                return;
            _alpha = alpha;
            if (GameObject is not null)
                Runtime.Ui.MarkLookChanged();
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            RefreshSelectables();
        }
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value)
                return;
            _blocksRaycasts = value;
            if (GameObject is not null)
                RectTransform.MarkHitTestChanged();
        }
    }

    /// <summary>Start afresh here: the groups above do not fade, lock or let through this branch.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value)
                return;
            _ignoreParentGroups = value;
            if (GameObject is not null)
                RectTransform.MarkHitTestChanged();
            RefreshSelectables();
        }
    }

    /// <summary>Whether the groups at and above an element let its controls be used.</summary>
    public static bool AllowsInteraction(RectTransform element)
    {
        for (var node = element; node is not null; node = node.Parent)
        {
            if (node.Group is not { } group)
                continue;
            if (!group._interactable)
                return false;
            if (group._ignoreParentGroups)
                return true;
        }
        return true;
    }

    protected internal override void OnEnable()
    {
        RectTransform.Group = this;
        RefreshSelectables();
    }

    protected internal override void OnDisable()
    {
        if (RectTransform.Group == this)
            RectTransform.Group = null;
        RefreshSelectables();
    }

    private void RefreshSelectables()
    {
        if (GameObject is null || !GameObject.ActiveInHierarchy)
            return;
        GameObject.GetComponentsInChildren(Scratch);
        foreach (var selectable in Scratch)
            selectable.RefreshState();
        Scratch.Clear();
    }
}
