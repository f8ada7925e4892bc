using System.Globalization;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// The journey's eye on the window: runs as the host's render step, draws a frame into the window only when a picture
/// is due (drawing every frame under a software renderer would take minutes), writes it, and prints one line
/// describing what the picture should show: scene, stored keys and the screen regions of named interface parts.
/// </summary>
internal sealed class JourneyCamera
{
    private readonly WindowHost window;
    private readonly string folder;
    private readonly TextWriter report;
    private readonly List<(string Name, Func<Graphic?> Find)> regions = new();
    private string? due;
    private int framesLeft;

    public JourneyCamera(WindowHost window, string folder, TextWriter report)
    {
        this.window = window;
        this.folder = folder;
        this.report = report;
        Render = RenderStep;
    }

    /// <summary>The host's render step.</summary>
    public Action Render { get; }

    public bool IsDue => due is not null;

    /// <summary>Takes the picture in the frame that runs after the given number of further frames (0: the next one).</summary>
    public void TakeAfter(string name, int frames, params (string Name, Func<Graphic?> Find)[] parts)
    {
        if (due is not null) throw new InvalidOperationException($"picture '{name}' asked for while '{due}' is still waiting");
        due = name;
        framesLeft = frames;
        regions.Clear();
        regions.AddRange(parts);
    }

    private void RenderStep()
    {
        if (due is null) return;
        if (framesLeft-- > 0) return;
        string name = due;
        due = null;
        window.DrawFrameNow(Path.Combine(folder, name + ".png"));
        report.WriteLine(Describe(name));
    }

    private string Describe(string name)
    {
        var line = new System.Text.StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"picture {name}.png scene={SceneManager.GetActiveScene().buildIndex}");
        line.Append(CultureInfo.InvariantCulture, $" levelNo={PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 0)} coins={PlayerPrefs.GetInt(PreferenceKeys.Coins, 0)}");
        foreach (var (part, find) in regions)
            if (find() is { } graphic && graphic.IsAlive() && graphic.gameObject.activeInHierarchy) line.Append(' ').Append(Region(part, graphic));
        return line.ToString();
    }

    /// <summary>The biggest opaque image of a part: its card, whose colour a person sees first.</summary>
    public static Image? LargestImage(GameObject? part)
    {
        if (!part.IsAlive()) return null;
        var images = new List<Image>();
        part.GetComponentsInChildren(images);
        Image? best = null;
        foreach (var image in images)
        {
            if (image.color.a < 0.9f || !image.gameObject.activeInHierarchy) continue;
            var r = image.node.screenRect;
            if (best is null || r.width * r.height > best.node.screenRect.width * best.node.screenRect.height) best = image;
        }
        return best;
    }

    private static string Region(string part, Graphic graphic)
    {
        var r = graphic.node.screenRect;
        var c = graphic.color;
        return string.Create(CultureInfo.InvariantCulture, $"{part}={r.x:0},{r.y:0},{r.width:0},{r.height:0},{c.r:0.000},{c.g:0.000},{c.b:0.000}");
    }
}
