using Engine.Ui;

namespace Game.Tests.Scene.Selection;

/// <summary>An interface whose pointer-over flag the test sets.</summary>
internal sealed class TestInterface : IPointerOverInterface
{
    public bool IsPointerOverInterface { get; set; }
}
