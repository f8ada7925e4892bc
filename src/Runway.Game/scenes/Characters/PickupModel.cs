using System.Numerics;

/// <summary>
/// A garment on its own, as it floats over the runway: the same parts it has on a figure, built on an invisible
/// skeleton, centred and enlarged so that it reads from the far end of the catwalk, over a soft glowing disc.
/// </summary>
public static class PickupModel
{
    /// <summary>The largest extent of a garment on the runway.</summary>
    public const float Size = 1.3f;

    /// <summary>Small things (a tiara, shoes) are not blown up beyond this.</summary>
    public const float MaxEnlargement = 3.6f;

    /// <param name="glow">The disc under the garment; a picture of the garment goes without it.</param>
    public static GameObject Build(Garment garment, Transform parent, bool glow = true)
    {
        var model = new GameObject("Model", parent);
        // Garments are cut facing +z like the runner; turned round, they face the runner coming down the runway.
        model.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var frame = new GameObject("Garment", model.transform);
        var parts = new List<GameObject>();
        var skeleton = new FigureSkeleton(frame.transform);
        GarmentModels.Build(garment, skeleton, parts);
        PickupForm.Build(garment.Type, skeleton, parts);
        Fit(frame.transform, model.transform);
        if (glow) Glow(model.transform, garment.Colors.Primary);
        return model;
    }

    /// <summary>Scales the garment to <see cref="Size"/> and moves its middle to the model's origin.</summary>
    private static void Fit(Transform frame, Transform model)
    {
        if (!ModelBuilder.TryGetBounds(frame.gameObject, new List<MeshRenderer>(), out var bounds)) return;
        float largest = MathF.Max(bounds.size.X, MathF.Max(bounds.size.Y, bounds.size.Z));
        float k = largest > 0f ? MathF.Min(Size / largest, MaxEnlargement) : 1f;
        var centre = model.InverseTransformPoint(bounds.center);
        frame.localScale = new Vector3(k);
        frame.localPosition = -centre * k;
    }

    private static void Glow(Transform model, Color color)
    {
        var tint = Color.Lerp(color, Color.White, 0.55f).WithAlpha(0.4f);
        ModelBuilder.AddPart(model, "Glow", Mesh.Cylinder(0.8f, 0.02f), new Material(tint) { shading = 0f, emission = 0.6f }, new Vector3(0f, -0.75f, 0f));
    }
}
