namespace Engine.Ui;

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup() : HorizontalOrVerticalLayoutGroup(0);
