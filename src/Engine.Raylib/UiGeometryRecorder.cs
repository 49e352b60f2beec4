using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Ui;
using Raylib_cs;
using Image = Engine.Ui.Image;
using Rl = Raylib_cs.Raylib;
using UiColor = Engine.Rendering.Color;

namespace Engine.Raylib;

/// <summary>
/// Builds an element's triangles by letting Raylib draw it into a batch of its own and keeping what lands there:
/// glyphs, shadows, sprites, sweeps and the nine-patches of rounded panels come out exactly as Raylib draws them, and
/// the batch is then emptied without drawing. Only an element whose look changed is built, so this runs once per
/// change instead of once per frame.
/// </summary>
internal sealed unsafe class UiGeometryRecorder : IUiGeometryBuilder, IDisposable
{
    // Room in the recording batch; an element is taken out of it before it can fill up (long labels in parts).
    private const int BatchQuads = 8192;
    private const int GlyphsPerTake = 1024;

    private readonly GameFont _font;
    private readonly Rectangle _solidTexel;
    private readonly ShadowTextures _shadows;
    private readonly PanelMasks _masks;
    private readonly UiTextureCache _textures;
    private readonly RenderBatch* _batch;
    private bool _recording;
    private bool _hidden;
    private UiRect _hiddenAcross;
    private UiRect _hiddenDown;
    private Texture2D _shapesTexture;
    private Rectangle _shapesTexel;

    public UiGeometryRecorder(GameFont font, UiTextureCache textures, ShadowTextures shadows)
    {
        _font = font;
        _solidTexel = font.SolidTexel;
        _textures = textures;
        _shadows = shadows;
        _masks = new PanelMasks(font.Atlas);
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(1, BatchQuads);
    }

    /// <summary>Ends the recording of this frame's changed elements, if any: Raylib draws into its own batch again.</summary>
    public void Finish()
    {
        if (!_recording)
            return;
        _recording = false;
        Rlgl.SetRenderBatchActive(null);
        Rl.SetShapesTexture(_shapesTexture, _shapesTexel);
    }

    public void Dispose()
    {
        Finish();
        _masks.Dispose();
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }

    public void BuildImage(Image image, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
    {
        Start();
        var unit = MathF.Min(scale.X, scale.Y);
        var radius = MathF.Min(image.CornerRadius * unit, MathF.Min(rect.Width, rect.Height) / 2f);
        var color = Multiply(image.Color, image.Tint, alpha);
        if (image.Shadow is { } shadow && shadow.Color.A > 0)
        {
            DrawShadow(rect, radius, shadow, unit, alpha);
            // An opaque panel drawn whole right after hides the shadow under it: that part is not sent at all.
            if (color.A == 255 && image.Sprite is null && (image.FillMethod == FillMethod.None || image.FillAmount >= 1f))
                HideUnder(rect, radius);
        }
        Take(into, fillClipped: false);
        _hidden = false;

        var fillClipped = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && image.FillAmount < 1f;
        if (image.FillMethod != FillMethod.None && image.FillAmount <= 0f)
            return;
        if (fillClipped)
            into.FillClip = FillRect(image, rect);

        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
            DrawRadial(image, rect, color);
        else if (image.Sprite is { } sprite)
            DrawSprite(sprite, image.PreserveAspect, rect, color);
        else if (color.A > 0)
        {
            if (radius > 0.5f)
                DrawPanel(rect, radius, color);
            else
                Rl.DrawRectangleRec(ToRectangle(rect), color);
            if (color.A == 255 && !fillClipped)
                MarkOpaque(rect, radius, into);
        }

        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0)
        {
            var width = image.OutlineWidth * unit;
            var outline = Multiply(image.OutlineColor, UiColor.White, alpha);
            if (rect.Width > 2f * width && rect.Height > 2f * width)
                DrawOutline(rect, MathF.Max(0f, radius - width) + width, width, outline);
        }
        Take(into, fillClipped);
    }

    /// <summary>Glyph by glyph at the pen positions the engine laid out.</summary>
    public void BuildLabel(Label label, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
    {
        Start();
        var glyphs = label.Glyphs;
        var size = label.FontSizeUsed * scale.Y;
        var font = _font.Handle;
        var tint = label.Tint;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var color = Multiply(glyph.Color, tint, alpha);
            if (color.A == 0)
                continue;
            var position = new Vector2(rect.X + glyph.Position.X * scale.X, rect.Y + glyph.Position.Y * scale.Y);
            Rl.DrawTextCodepoint(font, glyph.Codepoint, position, size, color);
            if ((i + 1) % GlyphsPerTake == 0)
                Take(into, fillClipped: false);
        }
        Take(into, fillClipped: false);
    }

    /// <summary>
    /// Marks where a rounded panel surely covers every pixel: the two bands of its cross between the corners (its mask
    /// is fully covered there), kept half a pixel inside the panel's outer edges so that no edge pixel is in doubt.
    /// </summary>
    private void HideUnder(UiRect rect, float radius)
    {
        _hidden = true;
        _hiddenAcross = new UiRect(rect.X + 0.5f, rect.Y + radius, rect.Width - 1f, rect.Height - 2f * radius);
        _hiddenDown = new UiRect(rect.X + radius, rect.Y + 0.5f, rect.Width - 2f * radius, rect.Height - 1f);
    }

    /// <summary>
    /// An opaque panel paints every pixel of its cross between the corners with its colour alone; the bands are
    /// kept a pixel and a half inside its edges and a pixel past its corners, so that no pixel at an edge or on a
    /// curve is in doubt.
    /// </summary>
    private static void MarkOpaque(UiRect rect, float radius, UiElementGeometry into)
    {
        var corner = radius > 0.5f ? radius + 1f : 1.5f;
        var across = new UiRect(rect.X + 1.5f, rect.Y + corner, rect.Width - 3f, rect.Height - 2f * corner);
        var down = new UiRect(rect.X + corner, rect.Y + 1.5f, rect.Width - 2f * corner, rect.Height - 3f);
        if (across.Width > 0f && across.Height > 0f && down.Width > 0f && down.Height > 0f)
            into.SetOpaque(across, down);
    }

    private bool IsHidden(float* positions, int a, int b, int c) =>
        _hidden && (Inside(_hiddenAcross, positions, a, b, c) || Inside(_hiddenDown, positions, a, b, c));

    private static bool Inside(UiRect area, float* positions, int a, int b, int c) =>
        Inside(area, positions, a) && Inside(area, positions, b) && Inside(area, positions, c);

    private static bool Inside(UiRect area, float* positions, int index)
    {
        var x = positions[3 * index];
        var y = positions[3 * index + 1];
        return x >= area.X && x <= area.Right && y >= area.Y && y <= area.Bottom;
    }

    /// <summary>Points Raylib's drawing at the recording batch, with panels and text from the font's texture.</summary>
    private void Start()
    {
        if (_recording)
            return;
        _recording = true;
        _shapesTexture = Rl.GetShapesTexture();
        _shapesTexel = Rl.GetShapesTextureRectangle();
        Rl.SetShapesTexture(_font.Handle.Texture, _solidTexel);
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>
    /// Copies what Raylib put in the batch into the element (quads as two triangles, as Raylib draws them), then
    /// empties the batch: its draws are given no vertices first, so emptying it puts nothing on the screen.
    /// </summary>
    private void Take(UiElementGeometry into, bool fillClipped)
    {
        var buffer = &_batch->VertexBuffer[_batch->CurrentBuffer];
        var positions = buffer->Vertices;
        var uvs = buffer->TexCoords;
        var colors = buffer->Colors;
        var offset = 0;
        var any = false;
        for (var d = 0; d < _batch->DrawCounter; d++)
        {
            ref var draw = ref _batch->Draws[d];
            var count = draw.VertexCount;
            if (count > 0)
            {
                any = true;
                if (draw.Mode == DrawMode.Quads)
                {
                    for (var q = offset; q + 3 < offset + count; q += 4)
                    {
                        AddTriangle(into, q, q + 1, q + 2, draw.TextureId, fillClipped, positions, uvs, colors);
                        AddTriangle(into, q, q + 2, q + 3, draw.TextureId, fillClipped, positions, uvs, colors);
                    }
                }
                else if (draw.Mode == DrawMode.Triangles)
                {
                    for (var v = offset; v + 2 < offset + count; v += 3)
                        AddTriangle(into, v, v + 1, v + 2, draw.TextureId, fillClipped, positions, uvs, colors);
                }
            }
            offset += count + draw.VertexAlignment;
            draw.VertexCount = 0;
        }
        if (any)
            Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Keeps one triangle unless it is hidden under the panel about to be drawn, or has no area: Raylib draws a
    /// triangle or a corner's last slice as a quad with one point twice, and such a half covers no pixel but still
    /// costs the rasteriser its setup.
    /// </summary>
    private void AddTriangle(UiElementGeometry into, int a, int b, int c, uint texture, bool fillClipped, float* positions, float* uvs, byte* colors)
    {
        if (IsHidden(positions, a, b, c))
            return;
        var abx = positions[3 * b] - positions[3 * a];
        var aby = positions[3 * b + 1] - positions[3 * a + 1];
        var acx = positions[3 * c] - positions[3 * a];
        var acy = positions[3 * c + 1] - positions[3 * a + 1];
        if (abx * acy - aby * acx == 0f)
            return;
        AddCorner(into, a, texture, fillClipped, positions, uvs, colors);
        AddCorner(into, b, texture, fillClipped, positions, uvs, colors);
        AddCorner(into, c, texture, fillClipped, positions, uvs, colors);
    }

    private static void AddCorner(UiElementGeometry into, int index, uint texture, bool fillClipped, float* positions, float* uvs, byte* colors)
    {
        var color = UiVertex.Pack(colors[4 * index], colors[4 * index + 1], colors[4 * index + 2], colors[4 * index + 3]);
        into.Add(new UiVertex(positions[3 * index], positions[3 * index + 1], uvs[2 * index], uvs[2 * index + 1], color), texture, fillClipped);
    }

    /// <summary>A rounded panel as a nine-patch of its mask: its edges stay straight and sharp, its corners come out smooth.</summary>
    private void DrawPanel(UiRect rect, float radius, Color color)
    {
        var (picture, border) = _masks.Get(radius, 0f);
        var patch = new NPatchInfo
        {
            Source = picture.Source,
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        Rl.DrawTextureNPatch(picture.Texture, patch, ToRectangle(rect), Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// An outline of <paramref name="width"/> inside the edge: its four corners from the outline's mask, its four sides
    /// as plain bars, so that its straight edges fall exactly where drawn shapes put them; the middle is not sent.
    /// </summary>
    private void DrawOutline(UiRect rect, float radius, float width, Color color)
    {
        var (picture, border) = _masks.Get(radius, width);
        if (rect.Width < 2f * border || rect.Height < 2f * border)
        {
            // Too small for the mask's corners: Raylib's own outline, drawn outside a rectangle inset by the width.
            var inner = new UiRect(rect.X + width, rect.Y + width, rect.Width - 2f * width, rect.Height - 2f * width);
            var innerRadius = MathF.Max(0f, radius - width);
            var roundness = MathF.Min(inner.Width, inner.Height) <= 0f ? 0f : MathF.Min(1f, 2f * innerRadius / MathF.Min(inner.Width, inner.Height));
            Rl.DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, Math.Clamp((int)(radius / 2f), 4, 24), width, color);
            return;
        }
        var source = picture.Source;
        var far = border + 1f;
        Corner(picture, source.X, source.Y, rect.X, rect.Y);
        Corner(picture, source.X + far, source.Y, rect.Right - border, rect.Y);
        Corner(picture, source.X, source.Y + far, rect.X, rect.Bottom - border);
        Corner(picture, source.X + far, source.Y + far, rect.Right - border, rect.Bottom - border);
        Rl.DrawRectangleRec(new Rectangle(rect.X + border, rect.Y, rect.Width - 2f * border, width), color);
        Rl.DrawRectangleRec(new Rectangle(rect.X + border, rect.Bottom - width, rect.Width - 2f * border, width), color);
        Rl.DrawRectangleRec(new Rectangle(rect.X, rect.Y + border, width, rect.Height - 2f * border), color);
        Rl.DrawRectangleRec(new Rectangle(rect.Right - width, rect.Y + border, width, rect.Height - 2f * border), color);

        void Corner(UiPicture mask, float sourceX, float sourceY, float x, float y) =>
            Rl.DrawTexturePro(mask.Texture, new Rectangle(sourceX, sourceY, border, border), new Rectangle(x, y, border, border), Vector2.Zero, 0f, color);
    }

    /// <summary>One nine-patch picture of a soft rounded shadow, stretched under the image and one blur beyond it.</summary>
    private void DrawShadow(UiRect rect, float radius, UiShadow shadow, float unit, float alpha)
    {
        var blur = (int)MathF.Max(1f, MathF.Round(shadow.Blur * unit));
        var corner = (int)MathF.Round(radius);
        var offset = shadow.Offset * unit;
        var picture = _shadows.Get(corner, blur);
        var border = corner + blur;
        var patch = new NPatchInfo
        {
            Source = picture.Source,
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        var area = new Rectangle(rect.X + offset.X - blur, rect.Y + offset.Y - blur, rect.Width + 2f * blur, rect.Height + 2f * blur);
        var color = new Color(shadow.Color.R, shadow.Color.G, shadow.Color.B, (byte)Math.Clamp(shadow.Color.Alpha * alpha * 255f, 0f, 255f));
        Rl.DrawTextureNPatch(picture.Texture, patch, area, Vector2.Zero, 0f, color);
    }

    private void DrawSprite(string sprite, bool preserveAspect, UiRect rect, Color color)
    {
        if (color.A == 0)
            return;
        if (_textures.Get(sprite, rect.Size) is not { } picture)
        {
            Rl.DrawRectangleRec(ToRectangle(rect), new Color(255, 0, 255, (int)color.A));
            return;
        }
        var area = preserveAspect ? Fit(rect, picture) : rect;
        Rl.DrawTexturePro(picture.Texture, picture.Source, ToRectangle(area), Vector2.Zero, 0f, color);
    }
    /// <summary>
    /// A sweep of the image around its centre (its sprite, or its colour), cut exactly at the rectangle's edges:
    /// a fan of triangles from the centre to points on the edge, with a point at every corner the sweep passes.
    /// </summary>
    private void DrawRadial(Image image, UiRect rect, Color color)
    {
        if (color.A == 0)
            return;
        var area = rect;
        // Without a sprite the sweep takes the middle of the atlas's solid texel, so it stays in the atlas's run.
        var atlas = _font.Atlas;
        var textureId = atlas.Texture.Id;
        var window = new UiRect((_solidTexel.X + 0.5f) / atlas.Width, (_solidTexel.Y + 0.5f) / atlas.Height, 0f, 0f);
        if (image.Sprite is { } sprite && _textures.Get(sprite, rect.Size) is { } picture)
        {
            if (image.PreserveAspect)
                area = Fit(rect, picture);
            textureId = picture.Texture.Id;
            var texture = picture.Texture;
            window = new UiRect(picture.Source.X / texture.Width, picture.Source.Y / texture.Height,
                picture.Source.Width / texture.Width, picture.Source.Height / texture.Height);
        }
        var centre = area.Centre;
        // Angles run clockwise on the screen from the right; the fill's origins go top, right, bottom, left.
        var start = -MathF.PI / 2f + MathF.PI / 2f * (image.FillOrigin & 3);
        var sweep = MathF.Tau * image.FillAmount * (image.FillClockwise ? 1f : -1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 36f)));
        // Quads, as Raylib draws its own textures: a change of draw mode would drop the texture from the batch.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        var previous = EdgePoint(area, start);
        var previousAngle = start;
        Span<float> cornerScratch = stackalloc float[4];
        for (var k = 1; k <= steps; k++)
        {
            var angle = start + sweep * k / steps;
            // A corner between two steps gets its own point, so the fan does not cut it off; in a thin rectangle two
            // corners can fall in one step, so they go in the sweep's order.
            var corners = cornerScratch;
            var found = 0;
            for (var corner = 0; corner < 4; corner++)
            {
                var cornerAngle = CornerAngle(area, corner, previousAngle, angle);
                if (!float.IsNaN(cornerAngle))
                    corners[found++] = cornerAngle;
            }
            corners = corners[..found];
            corners.Sort();
            if (sweep < 0f)
                corners.Reverse();
            foreach (var cornerAngle in corners)
            {
                var point = EdgePoint(area, cornerAngle);
                Triangle(area, window, centre, previous, point, color);
                previous = point;
            }
            var next = EdgePoint(area, angle);
            Triangle(area, window, centre, previous, next, color);
            previous = next;
            previousAngle = angle;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The angle of a corner when it lies strictly between two angles of the sweep (in the sweep's direction), else NaN.</summary>
    private static float CornerAngle(UiRect area, int corner, float from, float to)
    {
        var x = corner is 0 or 3 ? area.Right : area.X;
        var y = corner is 0 or 1 ? area.Bottom : area.Y;
        var centre = area.Centre;
        var angle = MathF.Atan2(y - centre.Y, x - centre.X);
        var low = MathF.Min(from, to);
        var high = MathF.Max(from, to);
        // Bring the corner's angle into the turn the step lies in.
        while (angle <= low)
            angle += MathF.Tau;
        while (angle - MathF.Tau > low)
            angle -= MathF.Tau;
        return angle < high ? angle : float.NaN;
    }

    /// <summary>Where a ray from the rectangle's centre at an angle leaves it.</summary>
    private static Vector2 EdgePoint(UiRect area, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = area.Size / 2f;
        var tx = MathF.Abs(direction.X) < 1e-6f ? float.PositiveInfinity : half.X / MathF.Abs(direction.X);
        var ty = MathF.Abs(direction.Y) < 1e-6f ? float.PositiveInfinity : half.Y / MathF.Abs(direction.Y);
        return area.Centre + direction * MathF.Min(tx, ty);
    }

    /// <summary>
    /// One textured triangle as a quad whose last corner repeats, its corners in the order Raylib draws
    /// (counter-clockwise on the screen); the area maps onto the window of texture coordinates.
    /// </summary>
    private static void Triangle(UiRect area, UiRect window, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
            (b, c) = (c, b);
        Vertex(area, window, a, color);
        Vertex(area, window, b, color);
        Vertex(area, window, c, color);
        Vertex(area, window, c, color);
    }

    private static void Vertex(UiRect area, UiRect window, Vector2 point, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(window.X + (point.X - area.X) / area.Width * window.Width, window.Y + (point.Y - area.Y) / area.Height * window.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static UiRect Fit(UiRect rect, UiPicture picture)
    {
        var aspect = picture.Width / MathF.Max(1f, picture.Height);
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new UiRect(rect.X + (rect.Width - width) / 2f, rect.Y + (rect.Height - height) / 2f, width, height);
    }

    private static UiRect FillRect(Image image, UiRect rect)
    {
        var amount = image.FillAmount;
        return (image.FillMethod, image.FillOrigin) switch
        {
            (FillMethod.Horizontal, 1) => new UiRect(rect.Right - rect.Width * amount, rect.Y, rect.Width * amount, rect.Height),
            (FillMethod.Horizontal, _) => new UiRect(rect.X, rect.Y, rect.Width * amount, rect.Height),
            (FillMethod.Vertical, 1) => new UiRect(rect.X, rect.Bottom - rect.Height * amount, rect.Width, rect.Height * amount),
            _ => new UiRect(rect.X, rect.Y, rect.Width, rect.Height * amount),
        };
    }

    private static Color Multiply(UiColor color, UiColor tint, float alpha) => new(
        color.R * tint.R / 255,
        color.G * tint.G / 255,
        color.B * tint.B / 255,
        (int)(color.A * tint.A / 255 * alpha + 0.5f));

    private static Rectangle ToRectangle(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
