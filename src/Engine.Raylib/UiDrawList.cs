namespace Engine.Raylib;

/// <summary>
/// The interface's triangles for one frame, in drawing order, and the runs they are drawn in: consecutive triangles
/// with the same texture and scissor share one run, so the graphics card sees as few draws as the order allows.
/// </summary>
internal sealed class UiDrawList
{
    private UiVertex[] _vertices = new UiVertex[4096];
    private UiDrawCommand[] _commands = new UiDrawCommand[64];
    private int _vertexCount;
    private int _commandCount;

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>Changes whenever the list does: a list drawn again at the same version needs no new upload.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertexCount = 0;
        _commandCount = 0;
        Version++;
    }

    public void Add(ReadOnlySpan<UiVertex> vertices, uint texture, UiScissor scissor)
    {
        if (vertices.IsEmpty)
            return;
        Version++;
        if (_vertexCount + vertices.Length > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices.Length));
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        if (_commandCount > 0 && _commands[_commandCount - 1] is var last && last.Texture == texture && last.Scissor == scissor)
            _commands[_commandCount - 1] = last with { Count = last.Count + vertices.Length };
        else
        {
            if (_commandCount == _commands.Length)
                Array.Resize(ref _commands, _commands.Length * 2);
            _commands[_commandCount++] = new UiDrawCommand(_vertexCount, vertices.Length, texture, scissor);
        }
        _vertexCount += vertices.Length;
    }
}
