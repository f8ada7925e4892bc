/*
 * Builds a small canvas in a headless host and compares the triangles of a long-lived
 * InterfaceFrame with those of a new one. A test first calls Make to settle the frame, then
 * changes the nodes and steps the host, and calls Make again, whose result tells whether anything
 * was painted anew. Triangles turns a mesh into text so that two frames can be compared exactly.
 * The long-lived frame carries its records from one Make to the next, so the order of these calls
 * matters.
 */
using System.Numerics;
using Runway.Backend.UI;
using Runway.Engine;
using Color = Runway.Engine.Color;
using Image = Runway.Engine.Image;

namespace Runway.Game.Tests.Window;

/// <summary>
/// A frame made from the nodes' records must be the frame a painter with no records makes, after any change a painter
/// reads, and a change must show in the very frame it happens.
/// </summary>
public class InterfaceFrameTests : IDisposable
{
    /// <summary>
    /// The same number goes into every Make call, so a kept frame and a fresh one cannot differ
    /// because of it.
    /// </summary>
    private const uint White = 1;
    /// <summary>
    /// Its only scene builds nothing, so the nodes come from the constructor and from the changes.
    /// </summary>
    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly InterfaceFrame frame = new(null);
    private readonly Canvas canvas;
    private readonly CanvasGroup group;
    private readonly Image panel;
    private readonly Image coin;
    private readonly Image rays;
    private readonly Label counter;
    private readonly Button button;
    private readonly Joystick stick;

    /// <summary>
    /// xUnit creates a new instance for each case, so each change starts from this same tree. The
    /// nodes are given shadow, gradient, lip, outline, icon and text so that each of the listed
    /// changes has something visible to alter. The two frames at the end run before any picture is
    /// taken.
    /// </summary>
    public InterfaceFrameTests()
    {
        host.LoadScene(0);
        host.Render = () => { };
        canvas = new GameObject("canvas").AddComponent<Canvas>();
        var top = Node("top", canvas.transform, new Vector2(0.5f, 0f), new Vector2(500f, 160f));
        group = top.gameObject.AddComponent<CanvasGroup>();
        panel = top.gameObject.AddComponent<Image>();
        panel.shape = ImageShape.RoundedRect;
        panel.shadow = true;
        panel.gradient = 0.1f;
        panel.depth = 6f;
        panel.outline = Color.White;
        coin = Node("coin", top.transform, new Vector2(0f, 0.5f), new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        coin.icon = Icon.Coin;
        rays = Node("rays", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(400f, 400f)).gameObject.AddComponent<Image>();
        rays.shape = ImageShape.Ray;
        counter = Node("counter", top.transform, new Vector2(0.7f, 0.5f), new Vector2(240f, 90f)).gameObject.AddComponent<Label>();
        counter.text = "010";
        counter.outline = Color.Black;
        button = Node("button", canvas.transform, new Vector2(0.5f, 0.8f), new Vector2(300f, 100f)).gameObject.AddComponent<Button>();
        button.gameObject.AddComponent<Image>().shape = ImageShape.RoundedRect;
        var pad = Node("pad", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        pad.stretch = true;
        stick = pad.gameObject.AddComponent<Joystick>();
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each entry must match a case in Apply, which throws on an unknown name.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "recolour the panel", "fill less of the panel", "round its corners less", "take its shadow away", "outline it in black",
        "flatten its gradient", "lower its lip", "make it a circle", "turn the coin into a star", "give the rays more points",
        "count a coin", "make the digits bigger", "outline the digits in white", "align the digits left", "set them in the regular face",
        "space the lines", "recolour the digits", "move the panel", "turn the panel", "scale the panel", "resize the panel",
        "move its pivot", "fade the group", "switch the button off", "hide the coin", "destroy the coin", "add a node",
        "hold the stick", "drag the stick", "let the stick go", "focus the button with the keyboard", "resize the screen",
    };

    [SkippableTheory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_frame_shows_it_and_is_what_a_painter_without_records_makes(string change)
    {
        var fonts = Fonts();
        // Moving or releasing the pointer shows only on a stick already held, so the hold is
        // applied first and becomes part of the picture before the change.
        if (change is "let the stick go" or "drag the stick") Apply("hold the stick");
        // The text "010" is a single line, on which line spacing would show nothing.
        if (change == "space the lines") Apply("write more lines");
        Assert.True(frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White));
        // This second Make must report no work; only then does a true after the change prove that
        // the change caused it.
        Assert.False(frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White));
        var before = Triangles(frame.Mesh);

        Apply(change);

        Assert.True(frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White), "the change went unseen");
        var after = Triangles(frame.Mesh);
        // The two comparisons catch different failures: the first a repaint that leaves the
        // picture as it was, the second a picture that mixes new nodes with outdated records.
        Assert.NotEqual(before, after);
        Assert.Equal(Fresh(fonts), after);
    }

    /// <summary>
    /// Checks a run of changes instead of a single one, so a record refreshed in one frame must be
    /// found outdated again in the next.
    /// </summary>
    [SkippableFact]
    public void A_tween_shows_in_every_frame_it_moves()
    {
        var fonts = Fonts();
        // Both tweens last half a second and the loop takes 20 steps, each of which must still
        // move something. A step may therefore last at most 0.5 / 20 = 0.025 seconds; shorten the
        // tweens or add steps only with that in mind.
        Tweens.LocalMove(coin.transform, new Vector3(200f, 30f, 0f), 0.5f);
        Tweens.Fade(group, 0.4f, 0.5f);
        frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White);
        var last = Triangles(frame.Mesh);
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            Assert.True(frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White), $"frame {i} of the tween went unseen");
            var now = Triangles(frame.Mesh);
            Assert.NotEqual(last, now);
            Assert.Equal(Fresh(fonts), now);
            last = now;
        }
    }

    /// <summary>
    /// Stepping the host without touching a node must not count as a change, and the mesh must
    /// survive the calls to Make that paint nothing.
    /// </summary>
    [SkippableFact]
    public void Frames_that_change_nothing_give_the_same_triangles_without_painting()
    {
        var fonts = Fonts();
        frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White);
        var first = Triangles(frame.Mesh);
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            Assert.False(frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White));
        }
        Assert.Equal(first, Triangles(frame.Mesh));
    }

    /// <summary>Properties a painter does not read: changing them leaves the picture as it is.</summary>
    private static readonly string[] NotDrawn = { nameof(Graphic.raycastTarget), nameof(Image.sprite) };

    /// <summary>
    /// Walks the properties by reflection, so one added to Image or Label later is tested without
    /// being listed. If it does not affect the picture, it belongs in NotDrawn; if its type is new,
    /// Other needs an arm for it.
    /// </summary>
    [SkippableFact]
    public void Every_property_of_an_image_or_a_label_that_is_drawn_paints_the_node_anew()
    {
        var fonts = Fonts();
        counter.text = "a label long enough to wrap across its lines";
        host.Step();
        foreach (var graphic in new Graphic[] { panel, counter })
        {
            foreach (var property in graphic.GetType().GetProperties())
            {
                // Read-only properties cannot be changed, and those declared on the two base types
                // are left out as a group.
                if (!property.CanWrite || property.DeclaringType == typeof(Behaviour)
                    || property.DeclaringType == typeof(EngineObject) || NotDrawn.Contains(property.Name)) continue;
                // Takes in whatever changed earlier, so that the true expected below can come only
                // from this property. Values are not put back, so each property is changed on top
                // of the ones before it.
                frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White);
                property.SetValue(graphic, Other(property.GetValue(graphic)));
                host.Step();
                Assert.True(frame.Make(Canvas.drawList, fonts.regular, fonts.bold, White), $"{graphic.GetType().Name}.{property.Name} went unseen");
            }
        }
    }

    /// <summary>
    /// Returns a value of the same type that differs from the given one: a depth of 6 becomes 13,
    /// true becomes false, and an enum gives its first member unequal to the current one. A boxed
    /// enum does not match the int arm, so it reaches its own. Null matches no typed arm and
    /// throws, so a property under test must hold a value.
    /// </summary>
    private static object Other(object? value) => value switch
    {
        float f => f + 7f,
        int i => i + 3,
        bool b => !b,
        string s => s + " more",
        Color c => new Color(1f - c.r, c.g * 0.5f, 1f - c.b, 1f),
        Enum e => Enum.GetValues(e.GetType()).Cast<object>().First(v => !v.Equals(e)),
        _ => throw new ArgumentException($"no other value for {value?.GetType().Name ?? "null"}: add the property's kind here"),
    };

    /// <summary>
    /// Makes one named change and runs one host frame, so callers can call Make straight
    /// afterwards. "write more lines" is not among Changes; it only prepares the line spacing case.
    /// </summary>
    private void Apply(string change)
    {
        // The point where the stick is first pressed; the drag takes the pointer from there to
        // (330, 580).
        var centre = new Vector2(270f, 600f);
        switch (change)
        {
            case "recolour the panel": panel.color = new Color(1f, 0.5f, 0.7f); break;
            case "fill less of the panel": panel.fillAmount = 0.6f; break;
            case "round its corners less": panel.cornerRadius = 12f; break;
            case "take its shadow away": panel.shadow = false; break;
            case "outline it in black": panel.outline = Color.Black; break;
            case "flatten its gradient": panel.gradient = 0f; break;
            case "lower its lip": panel.depth = 12f; break;
            case "make it a circle": panel.shape = ImageShape.Circle; break;
            case "turn the coin into a star": coin.icon = Icon.Star; break;
            case "give the rays more points": rays.rayCount = 16; break;
            case "count a coin": counter.text = "011"; break;
            case "make the digits bigger": counter.fontSize = 60f; break;
            case "outline the digits in white": counter.outline = Color.White; break;
            case "align the digits left": counter.alignment = TextAlign.Left; break;
            case "set them in the regular face": counter.bold = false; break;
            case "write more lines": counter.text = "many coins in a row"; break;
            case "space the lines": counter.lineSpacing = 1.5f; break;
            case "recolour the digits": counter.color = Color.Black; break;
            case "move the panel": panel.transform.localPosition += new Vector3(3f, 0f, 0f); break;
            case "turn the panel": panel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f); break;
            case "scale the panel": panel.transform.localScale = new Vector3(1.1f); break;
            case "resize the panel": panel.node.size = new Vector2(520f, 160f); break;
            case "move its pivot": panel.node.pivot = new Vector2(0.4f, 0.5f); break;
            case "fade the group": group.alpha = 0.5f; break;
            case "switch the button off": button.interactable = false; break;
            case "hide the coin": coin.enabled = false; break;
            case "destroy the coin": EngineObject.Destroy(coin.gameObject); break;
            case "add a node": Node("new", canvas.transform, new Vector2(0.2f, 0.2f), new Vector2(50f, 50f)).gameObject.AddComponent<Image>(); break;
            // Pointer events are stamped with the number of the coming frame, the one that the
            // Step at the end runs.
            case "hold the stick": host.Input.PointerDown(Time.frameCount + 1, centre); break;
            case "drag the stick": host.Input.PointerMove(Time.frameCount + 1, centre + new Vector2(60f, -20f)); break;
            case "let the stick go": host.Input.PointerUp(Time.frameCount + 1); break;
            case "focus the button with the keyboard": KeyboardFocus.Focus(button); break;
            case "resize the screen": Screen.width = 600; break;
            default: throw new ArgumentException(change);
        }
        host.Step();
    }

    /// <summary>
    /// Paints the current draw list with a frame that has no records yet, which gives the reference
    /// picture. No host step may come between the Make under test and this call, or the two would
    /// show different moments.
    /// </summary>
    private List<string> Fresh((UiFont regular, UiFont bold) fonts)
    {
        var fresh = new InterfaceFrame(null);
        fresh.Make(Canvas.drawList, fonts.regular, fonts.bold, White);
        return Triangles(fresh.Mesh);
    }

    /// <summary>The mesh's triangles in drawing order, each with its texture and its corners' exact values.</summary>
    private static List<string> Triangles(UiMesh mesh)
    {
        var list = new List<string>();
        foreach (var run in mesh.Segments)
            for (int i = run.firstIndex; i < run.firstIndex + run.indexCount; i += 3)
                list.Add($"{run.texture}: {Corner(mesh, i)} {Corner(mesh, i + 1)} {Corner(mesh, i + 2)}");
        return list;
    }

    /// <summary>
    /// Writes floats as the hexadecimal of their bits, so 1 reads 3f800000 and even 0 and -0
    /// differ: equality here is exact, with no rounding in the text.
    /// </summary>
    private static string Corner(UiMesh mesh, int index)
    {
        // Going through the index compares the corners themselves, so two meshes may number their
        // vertices differently and still be equal.
        var v = mesh.Vertices[(int)mesh.Indices[index]];
        return $"{BitConverter.SingleToInt32Bits(v.x):x} {BitConverter.SingleToInt32Bits(v.y):x} {BitConverter.SingleToInt32Bits(v.u):x} "
            + $"{BitConverter.SingleToInt32Bits(v.v):x} {v.color.R} {v.color.G} {v.color.B} {v.color.A}";
    }

    /// <summary>
    /// Skip.If throws when there are no fonts, which ends the test as skipped; callers therefore
    /// need a skippable attribute.
    /// </summary>
    private static (UiFont regular, UiFont bold) Fonts()
    {
        var fonts = SharedFonts.Metrics();
        Skip.If(fonts is null, "no TrueType face is installed here");
        return fonts!.Value;
    }

    /// <summary>
    /// Sets only anchor and size, leaving pivot and stretch at their defaults for callers to
    /// change. Components go on the node's own game object afterwards.
    /// </summary>
    private static UINode Node(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var node = new GameObject(name, parent).AddComponent<UINode>();
        node.anchor = anchor;
        node.size = size;
        return node;
    }
}
