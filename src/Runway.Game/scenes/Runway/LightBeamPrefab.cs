using System.Numerics;

/// <summary>
/// A stage light beside the runway: a lamp on a low stand throwing a soft translucent beam that swings between
/// leaning over the runway and pointing down it (<see cref="LightBeamHandler"/> on the lamp's pivot).
/// </summary>
public static class LightBeamPrefab
{
    public const float BeamLength = 11f;

    private const float PivotHeight = 0.7f;
    private const float Lean = 22f;

    public static GameObject Build(Vector3 position, float rotationY)
    {
        var root = new GameObject("LightBeam");
        root.SetActive(false);
        root.transform.SetPositionAndRotation(position, EulerMath.FromEuler(0f, rotationY, 0f));
        var dark = new Material(Color.Hex(0x3A3346));
        ModelBuilder.AddPart(root.transform, "Stand", Mesh.Cylinder(0.35f, 0.12f), dark, new Vector3(0f, 0.06f, 0f));
        ModelBuilder.AddPart(root.transform, "Post", Mesh.Cylinder(0.06f, PivotHeight), dark, new Vector3(0f, PivotHeight / 2f, 0f));
        var pivot = new GameObject("Lamp", root.transform);
        pivot.transform.localPosition = new Vector3(0f, PivotHeight, 0f);
        // Lean towards the middle of the runway at rest; the swing takes it down the runway and back.
        pivot.transform.localEulerAngles = new Vector3(0f, 0f, position.X < 0f ? -Lean : Lean);
        Lamp(pivot.transform, dark, position.X < 0f ? RunwayColors.Lilac : RunwayColors.HazardYellow);
        pivot.AddComponent<LightBeamHandler>();
        return root;
    }

    private static void Lamp(Transform pivot, Material dark, Color light)
    {
        ModelBuilder.AddPart(pivot, "Head", Mesh.Cylinder(0.24f, 0.34f), dark, new Vector3(0f, 0.12f, 0f));
        ModelBuilder.AddPart(pivot, "Lens", Mesh.Cylinder(0.21f, 0.04f), new Material(Color.White) { emission = 1f, shading = 0f }, new Vector3(0f, 0.3f, 0f));
        var beam = new Material(Color.Lerp(light, Color.White, 0.15f).WithAlpha(0.34f)) { emission = 0.5f, shading = 0f };
        ModelBuilder.AddPart(pivot, "Beam", Mesh.Cone(1.2f, BeamLength), beam, new Vector3(0f, 0.3f + BeamLength / 2f, 0f), new Vector3(180f, 0f, 0f), Vector3.One);
    }
}
