namespace Engine.Ui;

/// <summary>
/// The sizes an element asks a layout for, along one axis (0 width, 1 height): from its <see cref="LayoutElement"/>,
/// else from its own layout group or its label. A height may depend on the width the element gets (wrapped text).
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform element, int axis, float width = float.NaN)
    {
        if (element.LayoutElement is { } own && Read(own, axis, min: true) is >= 0f and var value)
            return value;
        if (element.LayoutGroup is { IsActiveAndEnabled: true } group)
            return group.GetMinSize(element, axis, WidthOf(element, width));
        return 0f;
    }

    public static float GetPreferredSize(RectTransform element, int axis, float width = float.NaN)
    {
        var min = GetMinSize(element, axis, width);
        if (element.LayoutElement is { } own && Read(own, axis, min: false) is >= 0f and var value)
            return MathF.Max(min, value);
        if (element.LayoutGroup is { IsActiveAndEnabled: true } group)
            return MathF.Max(min, group.GetPreferredSize(element, axis, WidthOf(element, width)));
        if (element.Graphic is Label label)
            return MathF.Max(min, axis == 0 ? label.PreferredWidth : label.PreferredHeight(WidthOf(element, width)));
        return min;
    }

    public static float GetFlexibleSize(RectTransform element, int axis)
    {
        if (element.LayoutElement is { } own)
        {
            var flexible = axis == 0 ? own.FlexibleWidth : own.FlexibleHeight;
            if (flexible >= 0f)
                return flexible;
        }
        return 0f;
    }

    private static float WidthOf(RectTransform element, float width) => float.IsNaN(width) ? element.RectNow.Width : width;

    private static float Read(LayoutElement element, int axis, bool min) => (axis, min) switch
    {
        (0, true) => element.MinWidth,
        (1, true) => element.MinHeight,
        (0, false) => element.PreferredWidth,
        _ => element.PreferredHeight,
    };
}
