/*
 * Builds the 3D scene behind the title screen from plain meshes. Camera, Light and Build each
 * return a separate root that UiKit.Root has switched off, so the caller must activate all three.
 * Build keeps the floor and curtain on the fixed root and puts the pedestal, figurine, glitter and
 * light beam under the display group, so moving that one transform floats them together. The
 * camera stands on the negative Z side, and the figurine's face is built towards it.
 */
using System.Numerics;

/// <summary>
/// The 3D part of the title screen: a camera, a soft light and a figurine in a ball gown turning on a round
/// pedestal in a pastel room, with glitter around her. The display group floats; its transform is returned.
/// </summary>
internal static class TitleShowpiece
{
    public static readonly Color Sky = Color.Hex(0xF6E3F0);
    private static readonly Color Floor = Color.Hex(0xF3D3E6);
    private static readonly Color Gown = Color.Hex(0xFF3F8E);
    private static readonly Color Skin = Color.Hex(0xF2C4A2);
    private static readonly Color Hair = Color.Hex(0x4A2C22);

    public static GameObject Camera()
    {
        var go = UiKit.Root("Title Camera");
        go.tag = "MainCamera";
        go.transform.position = new Vector3(0f, 2.5f, -8.8f);
        go.transform.eulerAngles = new Vector3(5f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        // The same colour is public, so other title code can match the backdrop.
        camera.backgroundColor = Sky;
        return go;
    }

    public static GameObject Light()
    {
        var go = UiKit.Root("Title Light");
        go.transform.eulerAngles = new Vector3(50f, -30f, 0f);
        var light = go.AddComponent<Light>();
        light.color = Color.Hex(0xFFF5EC);
        light.intensity = 0.55f;
        return go;
    }

    /// <summary>The room and the display; <paramref name="display"/> is the group that floats.</summary>
    public static GameObject Build(out Transform display)
    {
        var root = UiKit.Root("Title Showpiece");
        // Lies slightly below zero while the display starts at 0.05, which leaves a gap of 0.07
        // under the pedestal; a downward float larger than that would sink it into the floor.
        ModelBuilder.AddPart(root.transform, "Floor", Mesh.Plane(60f, 60f), new Material(Floor), new Vector3(0f, -0.02f, 10f));
        Curtain(root.transform);
        display = new GameObject("Display", root.transform).transform;
        display.localPosition = new Vector3(0f, 0.05f, 0f);
        Pedestal(display);
        var figure = new GameObject("Figurine", display).transform;
        figure.localPosition = new Vector3(0f, 0.34f, 0f);
        // Only the figurine's own node spins, so the pedestal and beam stay still. At 30 degrees a
        // second a full turn takes 12 seconds.
        figure.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 30f, 0f);
        Figurine(figure);
        var glitter = new GameObject("Glitter", display);
        glitter.transform.localPosition = new Vector3(0f, 1.1f, 0f);
        var sparkle = ParticlePresets.Sparkle(glitter);
        // These settings come after the preset so that they override it, turning the sparkle into
        // a repeating burst of 10 every 0.6 seconds.
        sparkle.loop = true;
        sparkle.duration = 0.6f;
        sparkle.burstCount = 10;
        sparkle.shapeRadius = 1f;
        sparkle.startSizeMin = 0.18f;
        sparkle.startSizeMax = 0.32f;
        var beam = new Material(Color.White.WithAlpha(0.22f)) { shading = 0f, emission = 0.6f };
        // With a radius of 1.25 the beam's base is wider than the pedestal rim at 1.12, so the
        // light encloses the whole display.
        ModelBuilder.AddPart(display, "Spotlight", Mesh.Cone(1.25f, 5.5f), beam, new Vector3(0f, 2.9f, 0f));
        return root;
    }

    /// <summary>A pleated stage curtain behind the display, in two alternating lilacs.</summary>
    private static void Curtain(Transform root)
    {
        var light = new Material(Color.Hex(0xC9A6F2)) { shading = 0.8f };
        var deep = new Material(Color.Hex(0xA983E3)) { shading = 0.8f };
        // Makes 25 pleats. Each is 0.72 wide but only 0.62 from the next, so they overlap and
        // leave no gap. The test i & 1 gives 1 for negative odd numbers too (-11 & 1 is 1, while
        // -11 % 2 is -1), so colour and the 0.12 set-back alternate evenly across the middle.
        for (int i = -12; i <= 12; i++)
            ModelBuilder.AddPart(root, "Pleat", Mesh.Cylinder(0.36f, 9f), (i & 1) == 0 ? light : deep, new Vector3(i * 0.62f, 4.5f, 5f + (i & 1) * 0.12f));
    }

    /// <summary>
    /// Stacks three discs from the display's zero height: the body reaches 0.3 and the top disc
    /// 0.33. The figurine's node sits at 0.34, so a change in height here has to be carried over to
    /// it.
    /// </summary>
    private static void Pedestal(Transform display)
    {
        var white = new Material(Color.White) { shading = 0.7f };
        var rim = new Material(Color.Hex(0xFF8FBF)) { emission = 0.15f };
        ModelBuilder.AddPart(display, "Pedestal", Mesh.Cylinder(1.05f, 0.3f), white, new Vector3(0f, 0.15f, 0f));
        ModelBuilder.AddPart(display, "Pedestal Rim", Mesh.Cylinder(1.12f, 0.08f), rim, new Vector3(0f, 0.04f, 0f));
        ModelBuilder.AddPart(display, "Pedestal Top", Mesh.Cylinder(0.95f, 0.04f), new Material(Color.Hex(0xFFE3EF)), new Vector3(0f, 0.31f, 0f));
    }

    private static void Figurine(Transform root)
    {
        var skin = new Material(Skin);
        var hair = new Material(Hair);
        var gown = new Material(Gown);
        var gold = new Material(Color.Hex(0xFFC93C)) { emission = 0.25f };
        ModelBuilder.AddPart(root, "Gown", Mesh.Cone(0.62f, 1.05f), gown, new Vector3(0f, 0.5f, 0f)).castShadow = true;
        ModelBuilder.AddPart(root, "Bodice", Mesh.Capsule(0.19f, 0.62f), gown, new Vector3(0f, 1.2f, 0f));
        ModelBuilder.AddPart(root, "Sash", Mesh.Cylinder(0.2f, 0.07f), gold, new Vector3(0f, 1.02f, 0f));
        ModelBuilder.AddPart(root, "Neck", Mesh.Cylinder(0.065f, 0.16f), skin, new Vector3(0f, 1.52f, 0f));
        ModelBuilder.AddPart(root, "Head", Mesh.Sphere(0.19f), skin, new Vector3(0f, 1.72f, 0f));
        // Slightly larger than the head but moved up and back, so it covers the crown and the back
        // while the face still shows in front.
        ModelBuilder.AddPart(root, "Hair", Mesh.Sphere(0.205f), hair, new Vector3(0f, 1.76f, 0.03f), Vector3.Zero, new Vector3(1f, 0.95f, 1f));
        ModelBuilder.AddPart(root, "Bun", Mesh.Sphere(0.12f), hair, new Vector3(0f, 1.9f, 0.14f));
        var eyes = new Material(Color.Hex(0x2B1B2E)) { shading = 0.3f };
        // Each eye's centre is about 0.18 from the head's centre, just inside the 0.19 radius, so
        // the small sphere shows as a bump on the face. Resizing the head means moving the eyes
        // and lips as well.
        ModelBuilder.AddPart(root, "Eye Left", Mesh.Sphere(0.026f), eyes, new Vector3(-0.068f, 1.74f, -0.165f));
        ModelBuilder.AddPart(root, "Eye Right", Mesh.Sphere(0.026f), eyes, new Vector3(0.068f, 1.74f, -0.165f));
        ModelBuilder.AddPart(root, "Lips", Mesh.Sphere(0.03f), new Material(Color.Hex(0xE2466F)), new Vector3(0f, 1.63f, -0.168f), Vector3.Zero, new Vector3(1.4f, 0.6f, 0.6f));
        ModelBuilder.AddPart(root, "Tiara", Mesh.Cone(0.06f, 0.1f), gold, new Vector3(0f, 1.93f, -0.05f));
        ModelBuilder.AddPart(root, "Arm Left", Mesh.Capsule(0.055f, 0.62f), skin, new Vector3(-0.27f, 1.12f, 0f), new Vector3(0f, 0f, -14f), Vector3.One);
        ModelBuilder.AddPart(root, "Arm Right", Mesh.Capsule(0.055f, 0.62f), skin, new Vector3(0.29f, 1.2f, 0f), new Vector3(0f, 0f, 35f), Vector3.One);
        // Placed at the right arm's lower end: half of 0.62 tilted by 35 degrees ends near x 0.29
        // + 0.18 = 0.47 and y 1.2 - 0.25 = 0.95. The bag is not a child of the arm, so it must be
        // moved whenever the arm is.
        ModelBuilder.AddPart(root, "Bag", Mesh.Box(new Vector3(0.16f, 0.12f, 0.07f)), gold, new Vector3(0.46f, 0.98f, 0f));
    }
}
