using System.Numerics;
using Engine.Cameras;
using Engine.Performance;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Vector;
using Rectangle = Raylib_cs.Rectangle;
using EngineColor = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the runtime's renderers through a camera, lowest layer first: shapes, sprites, world labels and
/// particles. Everything lies on the floor; height does not show when looking straight down. Shapes are quads
/// from one <see cref="ShapeAtlas"/> texture, so that thousands of figures go to the graphics card in a few
/// batches; the static renderers at the bottom of the draw order are kept in a <see cref="StaticLayer"/>.
/// </summary>
internal sealed unsafe class WorldPainter : IDisposable
{
    private const int CornerSegments = 6;
    private const int PrefetchRendererAhead = 12;
    private const int PrefetchTransformAhead = 8;
    private const int PrefetchParentAhead = 4;
    // Text smaller than this many pixels cannot be read; skipping it keeps a zoomed-out airport cheap.
    private const float SmallestReadableText = 4f;
    private static readonly RlColor Placeholder = new(255, 0, 255, 160);

    // The corners of a rectangle, each an arc when rounded, in turn round from the +x+z corner.
    private static readonly (float SignX, float SignZ, float StartDegrees)[] Corners =
        [(1f, 1f, 0f), (-1f, 1f, 90f), (-1f, -1f, 180f), (1f, -1f, 270f)];

    private readonly GameFont _font;
    private readonly TextureCache _textures;
    private readonly ScenePictures _pictures;
    private readonly ShapeAtlas _atlas = new();
    private readonly StaticLayer _staticLayer = new();
    // Where the atlas holds each picture at each step, found by the path's instance: thousands of figures share a
    // few path strings, and a lookup by reference spares hashing their text twice a sprite.
    private readonly Dictionary<(string Path, int Step), Rectangle> _placed = new(PictureKeyComparer.Instance);
    private int _placedGeneration = -1;
    // Room for a fan (centre, edge, closing point), or for the two edges of a ring side by side.
    private readonly Vector2[] _outline = new Vector2[2 * 4 * (CornerSegments + 1) + 2];
    private float _pixelsPerUnit;
    private float _cameraYaw;
    private Vector3 _cameraPosition;
    private Vector3 _cameraRight;
    private Vector3 _cameraForward;
    private Vector2 _screenCentre;
    private Vector2 _visibleMin;
    private Vector2 _visibleMax;
    private UiPainter? _interfaceOver;

    public WorldPainter(GameFont font, TextureCache textures, ScenePictures pictures)
    {
        _font = font;
        _textures = textures;
        _pictures = pictures;
    }

    /// <summary>
    /// Draws the world as <paramref name="camera"/> sees it. What moves and lies wholly under an opaque part of
    /// <paramref name="interfaceOver"/>, which is drawn over the world afterwards, is left out: the software
    /// rasteriser pays for every quad sent, seen or not.
    /// </summary>
    public void Draw(RenderSet renderers, Camera camera, UiPainter? interfaceOver)
    {
        _pixelsPerUnit = camera.PixelsPerUnit;
        _cameraYaw = camera.Transform.Yaw;
        _cameraPosition = camera.Transform.Position;
        _cameraRight = camera.Transform.Right;
        _cameraForward = camera.Transform.Forward;
        _screenCentre = camera.ViewportSize / 2f;
        (_visibleMin, _visibleMax) = camera.VisibleBounds();
        _atlas.BeginFrame();
        var sorted = renderers.Sorted();
        var cached = 0;
        while (cached < sorted.Count && sorted[cached].IsStatic)
            cached++;
        if (cached > 0)
        {
            if (_staticLayer.IsOutOfDate(camera, renderers.StaticVersion, cached))
            {
                _staticLayer.BeginRedraw(camera, renderers.StaticVersion, cached, camera.BackgroundColor.ToRaylib());
                DrawRange(sorted, 0, cached);
                _staticLayer.EndRedraw();
            }
            _staticLayer.Draw();
        }
        // Not while the static layer is drawn: it is kept for frames in which the interface may have moved.
        _interfaceOver = interfaceOver;
        DrawRange(sorted, cached, sorted.Count);
        _interfaceOver = null;
    }

    public void Dispose()
    {
        _staticLayer.Dispose();
        _atlas.Dispose();
    }

    private void DrawRange(IReadOnlyList<Renderer> sorted, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            // Thousands of figures' renderers and transforms lie scattered through the heap: hint each a few turns
            // ahead, so that the waits on memory overlap (see CacheHint).
            if (i + PrefetchRendererAhead < to)
                CacheHint.Prefetch(sorted[i + PrefetchRendererAhead]);
            if (i + PrefetchTransformAhead < to)
                CacheHint.Prefetch(sorted[i + PrefetchTransformAhead].Transform);
            if (i + PrefetchParentAhead < to)
                CacheHint.Prefetch(sorted[i + PrefetchParentAhead].Transform.Parent);
            switch (sorted[i])
            {
                case ShapeRenderer shape:
                    DrawShape(shape);
                    break;
                case SpriteRenderer sprite:
                    DrawSprite(sprite);
                    break;
                case WorldLabel label:
                    DrawLabel(label);
                    break;
                case ParticleEmitter emitter:
                    DrawParticles(emitter);
                    break;
            }
        }
    }

    private void DrawShape(ShapeRenderer shape)
    {
        var transform = shape.Transform;
        switch (shape.Shape)
        {
            case ShapeKind.Circle:
            {
                var centre = World(transform, shape.Offset, out _, out var scale);
                var radius = shape.Size.X / 2f * MathF.Abs(scale.X);
                if (!InView(centre, radius))
                    return;
                var screen = ToScreen(centre);
                var pixels = radius * _pixelsPerUnit;
                if (HiddenByInterface(screen, pixels))
                    return;
                var outline = shape.OutlineWidth * _pixelsPerUnit;
                if (outline > 0f)
                {
                    DrawDisc(screen, pixels, shape.OutlineColor.ToRaylib());
                    pixels -= outline;
                }
                if (pixels > 0f)
                    DrawDisc(screen, pixels, shape.Color.ToRaylib());
                break;
            }
            case ShapeKind.Line:
            {
                var start = transform.TransformPoint(shape.Offset);
                var end = transform.TransformPoint(shape.LineEnd);
                if (!InView((start + end) / 2f, Vector3.Distance(start, end) / 2f + shape.LineWidth))
                    return;
                var from = ToScreen(start);
                var along = ToScreen(end) - from;
                var width = MathF.Max(1f, shape.LineWidth * _pixelsPerUnit);
                Rl.DrawTexturePro(_atlas.Texture, _atlas.Solid, new Rectangle(from.X, from.Y, along.Length(), width),
                    new Vector2(0f, width / 2f), MathF.Atan2(along.Y, along.X) * 180f / MathF.PI, shape.Color.ToRaylib());
                break;
            }
            default:
            {
                var centre = World(transform, shape.Offset, out var yaw, out var scale);
                var reach = shape.Size.Length() / 2f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
                if (!InView(centre, reach))
                    return;
                var screen = ToScreen(centre);
                if (HiddenByInterface(screen, reach * _pixelsPerUnit))
                    return;
                if (!TryDrawRectangle(shape, screen, yaw, scale))
                    DrawRectangleByFans(shape, transform, scale);
                break;
            }
        }
    }

    /// <summary>
    /// A rectangle as one or two quads of the atlas: the outline's colour (the whole shape, or a ring when the fill
    /// lets it show through) and the fill shrunk by the outline's width. False when the atlas has no room this frame.
    /// </summary>
    private bool TryDrawRectangle(ShapeRenderer shape, Vector2 screen, float yaw, Vector3 scale)
    {
        var pixels = new Vector2(shape.Size.X * MathF.Abs(scale.X), shape.Size.Y * MathF.Abs(scale.Z)) * _pixelsPerUnit;
        var radius = shape.CornerRadius * MathF.Abs(scale.X) * _pixelsPerUnit;
        var outline = shape.OutlineWidth * _pixelsPerUnit;
        var inner = pixels - new Vector2(2f * outline);
        var innerRadius = MathF.Max(radius - outline, 0f);
        var opaque = shape.Color.A == 255;
        var hasFill = inner.X > 0f && inner.Y > 0f;
        var rotation = yaw - _cameraYaw;
        // An opaque outlined shape no bigger than the atlas's pictures is one coloured quad: a figure's body is one.
        if (outline > 0f && hasFill && opaque && shape.OutlineColor.A == 255 && MathF.Max(pixels.X, pixels.Y) <= ShapeAtlas.LargestMask &&
            _atlas.TryGetOutlined(pixels, radius, outline, shape.OutlineColor.ToRaylib(), shape.Color.ToRaylib(), out var outlined))
        {
            DrawQuad(outlined, screen, pixels, rotation, RlColor.White);
            return true;
        }
        Rectangle edge = default;
        if (outline > 0f && !TryMask(pixels, radius, opaque ? 0f : outline, out edge))
            return false;
        Rectangle fill = default;
        if (hasFill && !TryMask(outline > 0f ? inner : pixels, outline > 0f ? innerRadius : radius, 0f, out fill))
            return false;
        if (outline > 0f)
            DrawQuad(edge, screen, pixels, rotation, shape.OutlineColor.ToRaylib());
        if (hasFill)
            DrawQuad(fill, screen, outline > 0f ? inner : pixels, rotation, shape.Color.ToRaylib());
        return true;
    }

    /// <summary>The atlas picture of a rounded rectangle; sharp corners need none, the solid patch serves.</summary>
    private bool TryMask(Vector2 pixels, float radius, float ring, out Rectangle source)
    {
        if (radius < 0.5f && ring <= 0f)
        {
            source = _atlas.Solid;
            return true;
        }
        return _atlas.TryGet(pixels, radius, ring, out source);
    }

    private void DrawQuad(Rectangle source, Vector2 screen, Vector2 pixels, float rotation, RlColor color) =>
        Rl.DrawTexturePro(_atlas.Texture, source, new Rectangle(screen.X, screen.Y, pixels.X, pixels.Y), pixels / 2f, rotation, color);

    private void DrawDisc(Vector2 screen, float radius, RlColor color)
    {
        var diameter = new Vector2(2f * radius);
        if (_atlas.TryGet(diameter, radius, 0f, out var source))
            DrawQuad(source, screen, diameter, 0f, color);
        else
            Rl.DrawCircleSector(screen, radius, 0f, 360f, CircleSegments(radius), color);
    }

    /// <summary>The rectangle as triangle fans, for a frame in which the atlas is full.</summary>
    private void DrawRectangleByFans(ShapeRenderer shape, Transform transform, Vector3 scale)
    {
        if (shape.OutlineWidth <= 0f)
        {
            FillRoundedRectangle(transform, shape.Offset, shape.Size, shape.CornerRadius, 0f, shape.Color);
            return;
        }
        var inset = shape.OutlineWidth / MathF.Max(MathF.Abs(scale.X), 1e-6f);
        if (shape.Color.A == 255)
        {
            // Opaque: the whole shape in the outline's colour with the fill laid over it, shrunk by the width.
            FillRoundedRectangle(transform, shape.Offset, shape.Size, shape.CornerRadius, 0f, shape.OutlineColor);
        }
        else
        {
            // A see-through fill would show the outline's colour beneath it: draw the outline as a ring.
            DrawRoundedRing(transform, shape.Offset, shape.Size, shape.CornerRadius, inset, shape.OutlineColor);
        }
        FillRoundedRectangle(transform, shape.Offset, shape.Size, shape.CornerRadius, inset, shape.Color);
    }

    /// <summary>Fills a rectangle of the object's space, shrunk by <paramref name="inset"/>, with rounded corners.</summary>
    private void FillRoundedRectangle(Transform transform, Vector3 offset, Vector2 size, float cornerRadius, float inset,
        EngineColor color)
    {
        _outline[0] = ToScreen(transform.TransformPoint(offset));
        var corners = CornerSegmentsFor(transform, cornerRadius);
        var count = Contour(transform, offset, size, cornerRadius, inset, corners, _outline.AsSpan(1));
        if (count == 0)
            return;
        _outline[count + 1] = _outline[1];
        FillFan(count + 2, color.ToRaylib());
    }

    /// <summary>The band between a rounded rectangle's edge and the same edge moved in by <paramref name="width"/>.</summary>
    private void DrawRoundedRing(Transform transform, Vector3 offset, Vector2 size, float cornerRadius, float width,
        EngineColor color)
    {
        // Both edges get the same number of points, so that each outer point faces its inner one.
        var corners = CornerSegmentsFor(transform, cornerRadius);
        var outer = _outline.AsSpan(0, _outline.Length / 2);
        var inner = _outline.AsSpan(_outline.Length / 2);
        var count = Contour(transform, offset, size, cornerRadius, 0f, corners, outer);
        if (count == 0 || Contour(transform, offset, size, cornerRadius, width, corners, inner) != count)
        {
            FillRoundedRectangle(transform, offset, size, cornerRadius, 0f, color);
            return;
        }
        var raylibColor = color.ToRaylib();
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            FillTriangle(outer[i], outer[next], inner[next], raylibColor);
            FillTriangle(outer[i], inner[next], inner[i], raylibColor);
        }
    }

    /// <summary>
    /// Writes the screen points of a rounded rectangle's edge, shrunk by <paramref name="inset"/>, into
    /// <paramref name="points"/> and returns how many; none when the inset leaves nothing.
    /// </summary>
    private int Contour(Transform transform, Vector3 offset, Vector2 size, float cornerRadius, float inset, int cornerSegments,
        Span<Vector2> points)
    {
        var half = size / 2f - new Vector2(inset);
        if (half.X <= 0f || half.Y <= 0f)
            return 0;
        var radius = Math.Clamp(cornerRadius - inset, 0f, MathF.Min(half.X, half.Y));
        var count = 0;
        foreach (var (signX, signZ, start) in Corners)
        {
            var centre = new Vector2(signX * (half.X - radius), signZ * (half.Y - radius));
            for (var i = 0; i <= cornerSegments; i++)
            {
                var angle = (start + 90f * i / Math.Max(cornerSegments, 1)) * MathF.PI / 180f;
                var local = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                points[count++] = ToScreen(transform.TransformPoint(offset + new Vector3(local.X, 0f, local.Y)));
            }
        }
        return count;
    }

    /// <summary>Fills a triangle whichever way it winds on screen; Raylib culls the clockwise ones.</summary>
    private static void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        var ab = b - a;
        var ac = c - a;
        if (ab.X * ac.Y - ab.Y * ac.X > 0f)
            Rl.DrawTriangle(a, c, b, color);
        else
            Rl.DrawTriangle(a, b, c, color);
    }

    /// <summary>Fills the convex fan in <see cref="_outline"/> (its centre first), whichever way it winds on screen.</summary>
    private void FillFan(int count, RlColor color)
    {
        var span = _outline.AsSpan(0, count);
        // Raylib culls triangles that wind clockwise on the screen; mirrored transforms and turned cameras can do that.
        var a = span[1] - span[0];
        var b = span[2] - span[0];
        if (a.X * b.Y - a.Y * b.X > 0f)
            span[1..].Reverse();
        fixed (Vector2* points = span)
            Rl.DrawTriangleFan(points, count, color);
    }

    private void DrawSprite(SpriteRenderer sprite)
    {
        if (sprite.TexturePath is null)
            return;
        var centre = World(sprite.Transform, sprite.Offset, out var yaw, out var scale);
        var size = new Vector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * MathF.Abs(scale.Z));
        if (!InView(centre, size.Length() / 2f))
            return;
        var screen = ToScreen(centre);
        var pixels = size * _pixelsPerUnit;
        if (HiddenByInterface(screen, pixels.Length() / 2f))
            return;
        var rotation = yaw - _cameraYaw;
        var tint = sprite.Color.ToRaylib();
        if (ScenePictures.IsVector(sprite.TexturePath))
        {
            DrawPicture(sprite.TexturePath, screen, pixels, rotation, tint);
            return;
        }
        var destination = new Rectangle(screen.X, screen.Y, pixels.X, pixels.Y);
        if (_textures.Get(sprite.TexturePath) is { } texture)
        {
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            Rl.DrawTexturePro(texture, source, destination, pixels / 2f, rotation, tint);
        }
        else
            Rl.DrawRectanglePro(destination, pixels / 2f, rotation, Placeholder);
    }

    /// <summary>
    /// An SVG picture rasterised at the size step it shows at: from the shape atlas, so that it shares the shapes'
    /// batch, or from a texture of its own when it is bigger than the atlas's pictures or the atlas is full.
    /// </summary>
    private void DrawPicture(string path, Vector2 screen, Vector2 pixels, float rotation, RlColor tint)
    {
        var step = SvgRasterizer.StepFor(MathF.Max(pixels.X, pixels.Y));
        if (_placedGeneration != _atlas.Generation)
        {
            _placed.Clear();
            _placedGeneration = _atlas.Generation;
        }
        if (_placed.TryGetValue((path, step), out var placed))
        {
            DrawQuad(placed, screen, pixels, rotation, tint);
            return;
        }
        if (_pictures.Get(path, step) is not { } raster)
            return;
        if (_atlas.TryGetPicture(path, step, raster, out var source))
        {
            _placed[(path, step)] = source;
            DrawQuad(source, screen, pixels, rotation, tint);
            return;
        }
        var texture = _textures.Picture(path, step, raster);
        Rl.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(screen.X, screen.Y, pixels.X, pixels.Y), pixels / 2f, rotation, tint);
    }

    private void DrawLabel(WorldLabel label)
    {
        if (label.Text.Length == 0)
            return;
        var size = LabelPlate.TextSizeAt(label.FontSize, _pixelsPerUnit, label.SmallestPixels, label.LargestPixels);
        if (size < SmallestReadableText)
            return;
        var centre = label.Transform.TransformPoint(label.Offset);
        var extent = _font.Measure(label.Text, size);
        var plate = LabelPlate.Around(extent, size, label.IconPath is not null);
        if (!InView(centre, plate.Size.Length() / 2f / _pixelsPerUnit))
            return;
        var screen = ToScreen(centre);
        // The plate and icon fade with the text, as a pop-up does.
        var fade = new RlColor((byte)255, (byte)255, (byte)255, label.Color.A);
        if (label.PlateColor.A > 0)
            DrawPlate(label, plate, screen, fade);
        if (label.IconPath is { } icon && ScenePictures.IsVector(icon))
            DrawPicture(icon, screen + plate.IconCentre, new Vector2(plate.IconSize), 0f, fade);
        _font.Draw(label.Text, screen + plate.TextCentre - extent / 2f, size, label.Color.ToRaylib());
    }

    /// <summary>The pill behind a label: one quad of the atlas with its edge, or Raylib's shapes when the atlas is full.</summary>
    private void DrawPlate(WorldLabel label, LabelPlate plate, Vector2 screen, RlColor fade)
    {
        var edge = label.PlateOutlineColor.A > 0 ? MathF.Max(1f, plate.TextSize * 0.08f) : 0f;
        var fill = label.PlateColor with { A = 255 };
        var outline = edge > 0f ? label.PlateOutlineColor with { A = 255 } : fill;
        var tint = new RlColor(fade.R, fade.G, fade.B, (byte)(fade.A * label.PlateColor.A / 255));
        if (_atlas.TryGetOutlined(plate.Size, plate.CornerRadius, MathF.Max(edge, 0.5f), outline.ToRaylib(), fill.ToRaylib(), out var source))
        {
            DrawQuad(source, screen, plate.Size, 0f, tint);
            return;
        }
        var box = new Rectangle(screen.X - plate.Size.X / 2f, screen.Y - plate.Size.Y / 2f, plate.Size.X, plate.Size.Y);
        var roundness = MathF.Min(1f, 2f * plate.CornerRadius / MathF.Max(plate.Size.Y, 1f));
        Rl.DrawRectangleRounded(box, roundness, CornerSegments, Multiply(fill, tint));
        if (edge > 0f)
            Rl.DrawRectangleRoundedLinesEx(box, roundness, CornerSegments, edge, Multiply(outline, tint));
    }

    private static RlColor Multiply(EngineColor color, RlColor tint) =>
        new((byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)(color.A * tint.A / 255));

    private void DrawParticles(ParticleEmitter emitter)
    {
        foreach (ref readonly var particle in emitter.Particles)
        {
            var radius = emitter.SizeOf(particle) / 2f;
            if (radius <= 0f || !InView(particle.Position, radius))
                continue;
            DrawDisc(ToScreen(particle.Position), radius * _pixelsPerUnit, emitter.ColorOf(particle).ToRaylib());
        }
    }

    // About one point per two pixels of arc: a corner a few pixels wide needs one or two segments, not six.
    private int CornerSegmentsFor(Transform transform, float cornerRadius)
    {
        if (cornerRadius <= 0f)
            return 0;
        var pixels = cornerRadius * MathF.Abs(transform.LossyScale.X) * _pixelsPerUnit;
        return Math.Clamp((int)MathF.Ceiling(pixels / 2f), 1, CornerSegments);
    }

    private static int CircleSegments(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels * 2f), 8, 36);

    /// <summary>Whether the square of window pixels round <paramref name="screen"/> lies wholly under the interface.</summary>
    private bool HiddenByInterface(Vector2 screen, float reachPixels) =>
        _interfaceOver is { } over &&
        over.HidesWhole(new UiRect(screen.X - reachPixels, screen.Y - reachPixels, 2f * reachPixels, 2f * reachPixels));

    private bool InView(Vector3 centre, float reach) =>
        centre.X + reach >= _visibleMin.X && centre.X - reach <= _visibleMax.X &&
        centre.Z + reach >= _visibleMin.Y && centre.Z - reach <= _visibleMax.Y;

    /// <summary>
    /// A point of an object's space in the world, with the object's world yaw and scale, from one walk up its
    /// parents (the transform's own properties walk them once each).
    /// </summary>
    private static Vector3 World(Transform transform, Vector3 local, out float yaw, out Vector3 scale)
    {
        var point = local;
        yaw = 0f;
        scale = Vector3.One;
        for (var level = transform; level is not null; level = level.Parent)
        {
            var localScale = level.LocalScale;
            point = Transform.Rotate(point * localScale, level.LocalYaw) + level.LocalPosition;
            yaw += level.LocalYaw;
            scale *= localScale;
        }
        return point;
    }

    /// <summary>The camera's <see cref="Camera.WorldToScreen"/> with its axes read once a frame.</summary>
    private Vector2 ToScreen(Vector3 world)
    {
        var offset = world - _cameraPosition;
        return new Vector2(_screenCentre.X + Vector3.Dot(offset, _cameraRight) * _pixelsPerUnit,
            _screenCentre.Y - Vector3.Dot(offset, _cameraForward) * _pixelsPerUnit);
    }
}
