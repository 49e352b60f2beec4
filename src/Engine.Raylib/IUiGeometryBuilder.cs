using System.Numerics;
using Engine.Ui;

namespace Engine.Raylib;

/// <summary>Makes the triangles of one image or label, in window pixels, into the element's geometry.</summary>
internal interface IUiGeometryBuilder
{
    void BuildImage(Image image, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into);

    void BuildLabel(Label label, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into);
}
