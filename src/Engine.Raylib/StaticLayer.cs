using System.Numerics;
using Engine.Cameras;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A picture of the world's static renderers as the camera sees them, kept in a render texture the size of the
/// window and drawn again only when a static renderer changes (the render set's static version), their number
/// changes, or the camera moves, turns, zooms or the window is resized.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    // Draws into the picture keep its alpha opaque, so that it lays over the window exactly as drawn.
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    private RenderTexture2D _texture;
    private bool _hasTexture;
    private (Vector3 Position, float Yaw, float Size, Vector2 Viewport, long Version, int Count) _drawn;

    /// <summary>Whether the picture must be drawn again to show this camera and these renderers.</summary>
    public bool IsOutOfDate(Camera camera, long version, int count) =>
        !_hasTexture || _drawn != Key(camera, version, count);

    /// <summary>Starts drawing a new picture: what is drawn until <see cref="EndRedraw"/> goes into it.</summary>
    public void BeginRedraw(Camera camera, long version, int count, Color background)
    {
        var width = (int)camera.ViewportSize.X;
        var height = (int)camera.ViewportSize.Y;
        if (!_hasTexture || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Dispose();
            _texture = Rl.LoadRenderTexture(width, height);
            _hasTexture = true;
        }
        _drawn = Key(camera, version, count);
        Rl.BeginTextureMode(_texture);
        Rl.ClearBackground(background);
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndRedraw()
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    /// <summary>Lays the picture over the whole window; render textures are stored upside down.</summary>
    public void Draw()
    {
        var texture = _texture.Texture;
        Rl.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
    }

    public void Dispose()
    {
        if (!_hasTexture)
            return;
        Rl.UnloadRenderTexture(_texture);
        _hasTexture = false;
    }

    private static (Vector3, float, float, Vector2, long, int) Key(Camera camera, long version, int count) =>
        (camera.Transform.Position, camera.Transform.Yaw, camera.OrthographicSize, camera.ViewportSize, version, count);
}
