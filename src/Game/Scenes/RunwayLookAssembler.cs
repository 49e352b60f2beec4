/*
 * Paints the ground markings of runways, helipads and boarding places from their layouts.
 * RunwaysAssembler calls Strip, Pad and BoardingZone with the object that is to own the shapes,
 * and nothing is returned or remembered here. Strip and Pad finish with Sign, which hangs a
 * localised name over the paint. The order numbers stack the ground shapes: surface 50, markings
 * 51, stand 52.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Layout;

namespace Game.Scenes;

/// <summary>How runways, stands, helipads and boarding zones are painted.</summary>
internal static class RunwayLookAssembler
{
    private const float _dash = 3f;
    private const float _gap = 2.5f;
    private const float _paintWidth = 0.3f;
    private const float _signSize = 1.6f;

    public static void Strip(GameObject runway, RunwayLayout layout, string nameKey)
    {
        var strip = layout.Strip;
        var tarmac = SceneShapes.Rectangle(runway, "Strip", strip, Color.FromHex("#565E68"), DrawLayers.Ground, order: 50);
        tarmac.OutlineColor = AirportColors.RunwayEdge;
        tarmac.OutlineWidth = 0.3f;
        // The longer side is the runway's direction, and a square strip counts as running along X.
        // The tuple below reduces both cases to start, end, centre line and half width, so the
        // painting code is written once.
        var isAlongX = strip.Width >= strip.Depth;
        var (start, end, middle, half) = isAlongX
            ? (strip.Left, strip.Right, strip.Centre.Z, strip.Depth / 2f)
            : (strip.Bottom, strip.Top, strip.Centre.X, strip.Width / 2f);
        // Turns a distance along the runway and an offset from its centre line into a floor point,
        // swapping the axes for a strip that runs along Z.
        LayoutPoint Along(float along, float across) => isAlongX ? new LayoutPoint(along, middle + across) : new LayoutPoint(middle + across, along);

        // The centre line, dashed between the two thresholds.
        var threshold = 5f;
        // Dashes keep 7 units clear of both ends. On a strip from 0 to 40 they start at 7, 12.5,
        // 18, 23.5 and 29; the next, at 34.5, would end past 33. A strip of 17 units or less gets
        // none.
        for (var at = start + threshold + 2f; at + _dash < end - threshold - 2f; at += _dash + _gap)
            SceneShapes.Line(runway, "Centre line", Along(at, 0f), Along(at + _dash, 0f), _paintWidth, AirportColors.RunwayPaint,
                DrawLayers.Ground, order: 51);
        // Threshold bars across both ends.
        foreach (var (from, to) in new[] { (start + 1f, start + threshold), (end - threshold, end - 1f) })
        {
            // Bars are 0.9 apart across the width. With a half width of 4 they run from -3.2 to
            // 3.1, eight at each end.
            for (var across = -half + 0.8f; across < half - 0.6f; across += 0.9f)
                SceneShapes.Line(runway, "Threshold", Along(from, across), Along(to, across), _paintWidth, AirportColors.RunwayPaint,
                    DrawLayers.Ground, order: 51);
        }
        if (layout.Stand is { } stand)
        {
            var paint = SceneShapes.Rectangle(runway, "Stand", stand, AirportColors.StandPaint.WithAlpha(0.15f), DrawLayers.Ground, order: 52);
            paint.OutlineColor = AirportColors.StandPaint;
            paint.OutlineWidth = 0.2f;
        }
        Sign(runway, layout.SignAt ?? strip.Centre, nameKey, AirportColors.RunwaySign);
    }

    public static void Pad(GameObject helipad, HelipadLayout layout, string nameKey)
    {
        var pad = SceneShapes.Disc(helipad, "Pad", layout.Park.At, layout.PadSize, AirportColors.Pad, DrawLayers.Ground, order: 50);
        pad.OutlineColor = AirportColors.StandPaint;
        pad.OutlineWidth = 0.3f;
        // The H in the middle of the pad.
        var h = layout.PadSize * 0.18f;
        var at = layout.Park.At;
        foreach (var side in new[] { -h, h })
            SceneShapes.Line(helipad, "H", at + new LayoutPoint(side, -h * 1.3f), at + new LayoutPoint(side, h * 1.3f), 0.45f,
                AirportColors.RunwayPaint, DrawLayers.Ground, order: 51);
        SceneShapes.Line(helipad, "H", at + new LayoutPoint(-h, 0f), at + new LayoutPoint(h, 0f), 0.45f, AirportColors.RunwayPaint,
            DrawLayers.Ground, order: 51);
        // Light paint, as on the runways: the pad stands on dark tarmac, darker still at night.
        Sign(helipad, layout.SignAt ?? at + new LayoutPoint(0f, -layout.PadSize / 2f - 1f), nameKey, AirportColors.RunwaySign);
    }

    /// <summary>The painted zone the called visitors stand in.</summary>
    public static void BoardingZone(GameObject boarding, BoardingLayout layout)
    {
        // At least one spot is needed, as Min and Max throw on an empty sequence. The zone is the
        // box around the spots plus the margin, so a single spot gives a square of 1.2.
        var spots = layout.Spots.Expand();
        const float margin = 0.6f;
        var area = new AreaLayout
        {
            Min = new LayoutPoint(spots.Min(s => s.X) - margin, spots.Min(s => s.Z) - margin),
            Max = new LayoutPoint(spots.Max(s => s.X) + margin, spots.Max(s => s.Z) + margin),
        };
        var zone = SceneShapes.Rectangle(boarding, "Zone", area, AirportColors.BoardingZone, DrawLayers.Floor, order: 3);
        zone.OutlineColor = AirportColors.BoardingEdge;
        zone.OutlineWidth = 0.15f;
        zone.CornerRadius = 0.6f;
    }

    /// <summary>
    /// Sets no text itself: LocalizedLabel receives the key and the label to fill.
    /// </summary>
    private static void Sign(GameObject parent, LayoutPoint at, string nameKey, Color color)
    {
        var label = SceneShapes.Label(parent, "Sign", at, _signSize, color, DrawLayers.Signs);
        var localized = label.GameObject.AddComponent<LocalizedLabel>();
        localized.Key = nameKey;
        localized.Label = label;
    }
}
