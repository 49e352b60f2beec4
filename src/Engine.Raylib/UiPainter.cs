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

    /// <summary>
    /// Lays the interface out and gathers this frame's triangles, before anything is drawn: the world's painter can
    /// then leave out what the interface will hide (<see cref="HidesWhole"/>).
    /// </summary>
    public void Prepare(UiSystem ui)
    {
        ui.UpdateLayout();
        _builder.Build(ui, _list);
        _recorder.Finish();
    }

    /// <summary>Whether an area of window pixels lies wholly under an opaque part of the interface as prepared.</summary>
    public bool HidesWhole(UiRect area) => _builder.HidesWhole(area);

    /// <summary>Draws the prepared interface over everything drawn so far.</summary>
    public void Submit() => _batch.Draw(_list);
}
