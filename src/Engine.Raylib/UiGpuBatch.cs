using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sends a frame's interface triangles to the graphics card in one upload into a buffer of its own, then draws them
/// run by run with Raylib's default shader: a new texture or scissor costs one draw call, and no flush of Raylib's
/// batch stands between the runs. Raylib's own batch is flushed first so the interface stays on top.
/// </summary>
internal sealed unsafe class UiGpuBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private uint _vertexArray;
    private uint _buffer;
    private int _capacity;
    private UiDrawList? _uploaded;
    private int _uploadedVersion;

    public void Draw(UiDrawList list)
    {
        var vertices = list.Vertices;
        if (vertices.IsEmpty)
            return;
        Rlgl.DrawRenderBatchActive();
        // A still interface draws the very triangles the buffer already holds.
        if (!ReferenceEquals(list, _uploaded) || list.Version != _uploadedVersion)
        {
            Upload(vertices);
            _uploaded = list;
            _uploadedVersion = list.Version;
        }

        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(_vertexArray);

        var scissor = UiScissor.None;
        foreach (var command in list.Commands)
        {
            if (command.Scissor != scissor)
            {
                scissor = command.Scissor;
                if (scissor.IsNone)
                    Rlgl.DisableScissorTest();
                else
                {
                    Rlgl.EnableScissorTest();
                    // The scissor counts from the bottom of the window.
                    Rlgl.Scissor(scissor.X, Rl.GetRenderHeight() - (scissor.Y + scissor.Height), scissor.Width, scissor.Height);
                }
            }
            Rlgl.EnableTexture(command.Texture);
            Rlgl.DrawVertexArray(command.Start, command.Count);
        }
        if (!scissor.IsNone)
            Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_vertexArray != 0)
            Rlgl.UnloadVertexArray(_vertexArray);
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _vertexArray = _buffer = 0;
        _uploaded = null;
    }

    private void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        fixed (UiVertex* data = vertices)
        {
            if (vertices.Length <= _capacity)
            {
                Rlgl.UpdateVertexBuffer(_buffer, data, vertices.Length * UiVertex.Size, 0);
                return;
            }
            Dispose();
            _capacity = Math.Max(vertices.Length, _capacity * 2);
            _vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vertexArray);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * UiVertex.Size, true);
            Rlgl.UpdateVertexBuffer(_buffer, data, vertices.Length * UiVertex.Size, 0);
            var locations = Rlgl.GetShaderLocsDefault();
            Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, 0);
            Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 8);
            Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 16);
            Rlgl.DisableVertexArray();
        }
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, UiVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
