/*
 * Builds the demo picture in code: Build sets the shared fog, sky and ambient values, then calls
 * one Add method for each kind of object. Each Add method creates its own root objects and hangs
 * simple meshes on them, so a part's position is relative to its root. The catwalk's top lies at y
 * = 0 and the props stand on it, while z grows away from the camera. Nothing is returned or kept;
 * the objects live in the scene that is current when Build runs.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// A showcase of the look: figurines on a pale-pink catwalk over a lilac ground in pastel fog, a flame thrower,
/// coins, a fan and confetti. Not part of the game: <c>screenshot --demo</c> shows it, and the window tests and the fog
/// pictures in docs/ are taken of it.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// Serves as fog colour, sky colour and camera background together; if they differed, distant
    /// ground would fade to a colour that stands out against the backdrop.
    /// </summary>
    public static readonly Color Sky = Color.Hex(0xF3E4F1);
    public static readonly Color Catwalk = Color.Hex(0xFFCFE2);
    public static readonly Color Ground = Color.Hex(0xC8B4E8);

    private static readonly Color Gold = Color.Hex(0xFFC53D);
    private static readonly Color Steel = Color.Hex(0x4F86B5);

    public static void Build()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = Sky;
        RenderSettings.skyColor = Sky;
        // Measured from the camera at z = -6.2, the Walker at z = 9 is just short of the fog's
        // start, about 15.8 away, and the Poser at z = 19 is inside it, about 25.5 away. The
        // catwalk's far end at z = 80 lies beyond the fog's end, so it is not seen as a hard edge.
        RenderSettings.fogStart = 16f;
        RenderSettings.fogEnd = 52f;
        RenderSettings.ambientColor = new Color(0.56f, 0.53f, 0.62f);
        AddCamera();
        AddLight();
        AddStage();
        AddFigure("Runner", new Vector3(0f, 0f, 0f), DemoFigure.Dress(Color.Hex(0xFF4F9A), Color.Hex(0x5A3A2E), Color.Hex(0xF2C4A2)));
        AddFigure("Walker", new Vector3(-0.85f, 0f, 9f), DemoFigure.TopAndSkirt(Color.Hex(0x3FC1C9), Color.Hex(0xFFB830), Color.Hex(0xE8B04A), Color.Hex(0xC98B6B)));
        AddFigure("Poser", new Vector3(0.65f, 0f, 19f), DemoFigure.TopAndSkirt(Color.Hex(0x8C5CFF), Color.Hex(0x222244), Color.Hex(0x1E1A1A), Color.Hex(0x8D5A3F)));
        AddCoins(new Vector3(-0.85f, 0.55f, 2.5f), 3);
        AddCoins(new Vector3(0f, 0.55f, 11f), 3);
        AddFlameThrower(new Vector3(0.9f, 0f, 5.5f));
        AddFan(new Vector3(-0.25f, 0f, 14f));
        AddConfetti(new Vector3(0f, 0.6f, 22f));
    }

    /// <summary>
    /// Looking 21 degrees down from a height of 4.1, the middle of the view meets the catwalk 4.1 /
    /// tan 21° = 10.7 ahead, near z = 4.5, between the Runner and the Walker.
    /// </summary>
    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 4.1f, -6.2f);
        go.transform.eulerAngles = new Vector3(21f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 200f;
        camera.backgroundColor = Sky;
    }

    private static void AddLight()
    {
        var go = new GameObject("Sun");
        go.transform.eulerAngles = new Vector3(55f, -35f, 0f);
        var light = go.AddComponent<Light>();
        light.color = Color.Hex(0xFFF5EC);
        light.intensity = 0.5f;
    }

    /// <summary>
    /// The catwalk box is 0.3 high and centred at -0.15, so it reaches from the ground at -0.3 up
    /// to 0. It starts at z = -10, behind the camera, which keeps its near end out of view.
    /// </summary>
    private static void AddStage()
    {
        var stage = new GameObject("Stage").transform;
        ModelBuilder.AddPart(stage, "Ground", Mesh.Plane(240f, 240f), new Material(Ground), new Vector3(0f, -0.3f, 40f));
        ModelBuilder.AddPart(stage, "Catwalk", Mesh.Box(new Vector3(3.2f, 0.3f, 90f)), new Material(Catwalk), new Vector3(0f, -0.15f, 35f));
        var trim = new Material(Color.White) { shading = 0.6f };
        // The trims fill x from 1.6 to 1.7, right against the catwalk's edge, and their extra
        // height lifts them 0.01 above its surface.
        ModelBuilder.AddPart(stage, "TrimLeft", Mesh.Box(new Vector3(0.1f, 0.32f, 90f)), trim, new Vector3(-1.65f, -0.15f, 35f));
        ModelBuilder.AddPart(stage, "TrimRight", Mesh.Box(new Vector3(0.1f, 0.32f, 90f)), trim, new Vector3(1.65f, -0.15f, 35f));
    }

    /// <summary>
    /// The root sits at the feet and the figure faces +z, so the camera sees its back. The skin
    /// material is shared by neck, head and limbs.
    /// </summary>
    private static void AddFigure(string name, Vector3 position, DemoFigure look)
    {
        var root = new GameObject(name).transform;
        root.position = position;
        var skin = new Material(look.skin);
        var hair = new Material(look.hair);
        var shoes = new Material(look.shoes);
        ModelBuilder.AddPart(root, "Body", Mesh.Capsule(0.2f, 0.82f), new Material(look.top), new Vector3(0f, 1.05f, 0f));
        ModelBuilder.AddPart(root, "Neck", Mesh.Cylinder(0.065f, 0.16f), skin, new Vector3(0f, 1.5f, 0f));
        ModelBuilder.AddPart(root, "Head", Mesh.Sphere(0.19f), skin, new Vector3(0f, 1.7f, 0f));
        // Slightly larger than the head, and shifted up and back: it covers the crown and the
        // back, while in front it ends at z = 0.175, behind the face at 0.19.
        ModelBuilder.AddPart(root, "Hair", Mesh.Sphere(0.205f), hair, new Vector3(0f, 1.74f, -0.03f), Vector3.Zero, new Vector3(1f, 0.95f, 1f));
        ModelBuilder.AddPart(root, "Bun", Mesh.Sphere(0.11f), hair, new Vector3(0f, 1.86f, -0.16f));
        AddLimbs(root, skin, shoes);
        AddGarment(root, look);
    }

    private static void AddLimbs(Transform root, Material skin, Material shoes)
    {
        // The opposite tilts of 9 degrees swing both hands outwards, away from the skirt.
        ModelBuilder.AddPart(root, "ArmLeft", Mesh.Capsule(0.06f, 0.66f), skin, new Vector3(-0.27f, 1.08f, 0f), new Vector3(0f, 0f, -9f), Vector3.One);
        ModelBuilder.AddPart(root, "ArmRight", Mesh.Capsule(0.06f, 0.66f), skin, new Vector3(0.27f, 1.08f, 0f), new Vector3(0f, 0f, 9f), Vector3.One);
        ModelBuilder.AddPart(root, "LegLeft", Mesh.Capsule(0.075f, 0.8f), skin, new Vector3(-0.1f, 0.46f, 0f));
        ModelBuilder.AddPart(root, "LegRight", Mesh.Capsule(0.075f, 0.8f), skin, new Vector3(0.1f, 0.46f, 0f));
        // A capsule stands along y; the quarter turn about x lays it along z, and the 0.05 shift
        // pushes the toes forward.
        ModelBuilder.AddPart(root, "ShoeLeft", Mesh.Capsule(0.07f, 0.26f), shoes, new Vector3(-0.1f, 0.06f, 0.05f), new Vector3(90f, 0f, 0f), Vector3.One);
        ModelBuilder.AddPart(root, "ShoeRight", Mesh.Capsule(0.07f, 0.26f), shoes, new Vector3(0.1f, 0.06f, 0.05f), new Vector3(90f, 0f, 0f), Vector3.One);
    }

    /// <summary>
    /// Adds just one garment, with castShadow set on it. For a dress, bottom holds the same colour
    /// as top, so the long cone and the body read as one piece.
    /// </summary>
    private static void AddGarment(Transform root, DemoFigure look)
    {
        var bottom = new Material(look.bottom);
        if (look.isDress)
        {
            ModelBuilder.AddPart(root, "DressSkirt", Mesh.Cone(0.44f, 0.95f), bottom, new Vector3(0f, 0.82f, 0f)).castShadow = true;
            return;
        }
        ModelBuilder.AddPart(root, "Skirt", Mesh.Cone(0.33f, 0.5f), bottom, new Vector3(0f, 0.78f, 0f)).castShadow = true;
    }

    /// <summary>
    /// Lays the coins away from the camera, 1.1 apart: a first z of 2.5 and a count of 3 give 2.5,
    /// 3.6 and 4.7. A count of zero adds none.
    /// </summary>
    private static void AddCoins(Vector3 first, int count)
    {
        var gold = new Material(Gold) { emission = 0.18f };
        var rim = new Material(Color.Hex(0xE59A1C)) { emission = 0.1f };
        for (int i = 0; i < count; i++)
        {
            var coin = new GameObject("Coin").transform;
            coin.position = first + new Vector3(0f, 0f, i * 1.1f);
            // Turns the cylinder's axis from y to z, so that the flat side faces along the
            // catwalk.
            coin.eulerAngles = new Vector3(90f, 0f, 0f);
            ModelBuilder.AddPart(coin, "Face", Mesh.Cylinder(0.26f, 0.07f), gold, Vector3.Zero);
            // Narrower but 0.01 thicker than the face, so it stands out 0.005 on both sides as an
            // inner disc; at equal thickness the two surfaces would coincide and flicker.
            ModelBuilder.AddPart(coin, "Rim", Mesh.Cylinder(0.18f, 0.08f), rim, Vector3.Zero);
        }
    }

    private static void AddFlameThrower(Vector3 position)
    {
        var root = new GameObject("FlameThrower").transform;
        root.position = position;
        var metal = new Material(Color.Hex(0x5B5366));
        var warning = new Material(Color.Hex(0xFF5A2A));
        ModelBuilder.AddPart(root, "Base", Mesh.Cylinder(0.3f, 0.16f), metal, new Vector3(0f, 0.08f, 0f));
        ModelBuilder.AddPart(root, "Barrel", Mesh.Cylinder(0.14f, 0.5f), warning, new Vector3(0f, 0.4f, 0f));
        ModelBuilder.AddPart(root, "Nozzle", Mesh.Cylinder(0.17f, 0.08f), metal, new Vector3(0f, 0.68f, 0f));
        // Parented to the root, so the local height of 0.75 puts the flame just above the nozzle,
        // whose top is at 0.72.
        var flame = new GameObject("Flame", root);
        flame.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        var burst = ParticlePresets.FlameBurst(flame);
        // Looping keeps the flame alive whichever frame is captured.
        burst.loop = true;
    }

    private static void AddFan(Vector3 position)
    {
        var root = new GameObject("Fan").transform;
        root.position = position;
        var steel = new Material(Steel);
        var dark = new Material(Color.Hex(0x335C80));
        ModelBuilder.AddPart(root, "Foot", Mesh.Box(new Vector3(0.7f, 0.08f, 0.45f)), dark, new Vector3(0f, 0.04f, 0f));
        ModelBuilder.AddPart(root, "Pole", Mesh.Cylinder(0.05f, 0.8f), dark, new Vector3(0f, 0.45f, 0f));
        ModelBuilder.AddPart(root, "Housing", Mesh.Cylinder(0.5f, 0.18f), steel, new Vector3(0f, 1.1f, 0f), new Vector3(90f, 0f, 0f), Vector3.One);
        // The housing's front is at z = -0.09, so hub and blades at -0.12 show on the camera's
        // side of it.
        ModelBuilder.AddPart(root, "Hub", Mesh.Sphere(0.11f), dark, new Vector3(0f, 1.1f, -0.12f));
        var blades = new Material(Color.Hex(0xA9CBEA));
        // Each blade is created at the hub's centre, turned about z, then moved outwards along its
        // own length. With a half length of 0.21 and an offset of 0.22 it spans 0.01 to 0.43 from
        // the centre, inside the housing's radius of 0.5.
        for (int i = 0; i < 3; i++)
            ModelBuilder.AddPart(root, "Blade", Mesh.Box(new Vector3(0.16f, 0.42f, 0.03f)), blades, new Vector3(0f, 1.1f, -0.12f),
                new Vector3(0f, 0f, i * 120f), Vector3.One).transform.localPosition += BladeOffset(i * 120f);
    }

    /// <summary>
    /// Takes degrees and returns the up direction turned by that angle, 0.22 long: 0 gives (0,
    /// 0.22), 120 gives about (-0.19, -0.11). The signs must match the blade's z rotation, or
    /// blades would slide sideways off their own axis.
    /// </summary>
    private static Vector3 BladeOffset(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * EulerMath.Deg2Rad);
        return new Vector3(-sin, cos, 0f) * 0.22f;
    }

    private static void AddConfetti(Vector3 position)
    {
        var go = new GameObject("Confetti");
        go.transform.position = position;
        var confetti = ParticlePresets.Confetti(go);
        // Set after the preset has returned, so these values replace whatever it chose.
        confetti.loop = true;
        confetti.duration = 1.4f;
    }
}
