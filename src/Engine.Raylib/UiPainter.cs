using Engine.Ui;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface over everything else. Each element's triangles (rounded panels with outline and soft shadow,
/// sprites, fills, glyphs at the pen positions the engine laid out) are built once and kept until its look changes;
/// every frame the kept triangles are gathered in drawing order, sent to the graphics card in one upload and drawn in
/// as few runs as textures and masks allow. A frame in which nothing changed builds nothing and allocates nothing.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    private readonly ShadowTextures _shadows;
    private readonly UiGeometryRecorder _recorder;
    private readonly UiDrawListBuilder _builder;
    private readonly UiDrawList _list = new();
    private readonly UiGpuBatch _batch = new();

    public UiPainter(GameFont font, UiTextureCache textures)
    {
        _shadows = new ShadowTextures(font.Atlas);
        _recorder = new UiGeometryRecorder(font, textures, _shadows);
        _builder = new UiDrawListBuilder(_recorder);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _recorder.Dispose();
        _shadows.Dispose();
    }

    public void Draw(UiSystem ui)
    {
        ui.UpdateLayout();
        _builder.Build(ui, _list);
        _recorder.Finish();
        _batch.Draw(_list);
    }
}
