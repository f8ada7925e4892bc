using System.Numerics;

/// <summary>Small round prints scattered over fabric (polka dots, flowers, sequins), in an even golden-angle spiral.</summary>
internal static class SurfaceDots
{
    private const float GoldenAngle = 137.5f;

    public static void OnFlare(GarmentKit g, BodyPoint at, Material m, FlareSpan span, int count, float size)
    {
        var dot = Mesh.Sphere(size);
        for (int i = 0; i < count; i++)
        {
            float y = span.topY + (span.bottomY - span.topY) * (i + 0.5f) / count;
            g.parts.Part(at, "Dot", dot, m, span.PointOn(y, i * GoldenAngle, 0f));
        }
    }

    /// <summary>Dots on the front half of a torso shell of the given padding, between two heights.</summary>
    public static void OnTorso(GarmentKit g, Material m, float pad, float bottomY, float topY, int count, float size)
    {
        var span = new FlareSpan(topY, bottomY, (BodyShape.WaistRadius + pad) * BodyShape.TorsoWidth, (BodyShape.WaistRadius + pad) * BodyShape.TorsoWidth,
            BodyShape.TorsoDepth / BodyShape.TorsoWidth);
        var dot = Mesh.Sphere(size);
        for (int i = 0; i < count; i++)
        {
            float y = topY + (bottomY - topY) * (i + 0.5f) / count;
            float angle = ((i * GoldenAngle) % 180f) - 90f;
            g.parts.Part(BodyPoint.Spine, "Dot", dot, m, span.PointOn(y, angle, 0f));
        }
    }
}
