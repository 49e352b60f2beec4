namespace Engine.Ui;

/// <summary>Clips the children of its element to the element's rectangle (masks inside masks clip to the overlap), and the pointer outside it hits none of them.</summary>
public sealed class RectMask : UiBehaviour
{
    protected internal override void OnEnable() => RectTransform.Mask = this;

    protected internal override void OnDisable()
    {
        if (RectTransform.Mask == this)
            RectTransform.Mask = null;
    }
}
