using Game.Decor;

namespace Game.Tests.Scene.Selection;

/// <summary>A decor piece that writes down every level it is asked to show.</summary>
internal sealed class RecordingDecorPiece : DecorPiece
{
    public List<(bool IsSelect, int Level)> Calls { get; } = new();

    public override void SetLevel(bool isSelect, int level) => Calls.Add((isSelect, level));
}
