using Engine.Scenes;

namespace Engine.Ui;

/// <summary>A component of an interface element: it works on the element's <see cref="Ui.RectTransform"/>, adding one when missing.</summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform =>
        _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The interface of the runtime this element lives in.</summary>
    protected UiSystem Ui => Runtime.Ui;
}
