/*
 * Gives interface tests a headless host whose scene 0 is already loaded, plus static builders for
 * the tree inside it. The builders stack: Button calls Panel, Panel calls Node, and each adds its
 * component to the same game object. Dispose passes straight on to the host.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

/// <summary>A headless world with one empty scene, and short ways to build interface trees in it.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 540, int height = 960)
    {
        // One scene whose builder does nothing, so 0 is the only index LoadScene can be given
        // here.
        Host = new HeadlessHost(new Action[] { () => { } }, screenWidth: width, screenHeight: height);
        Host.LoadScene(0);
    }

    public HeadlessHost Host { get; }

    public ScriptedInput Input => Host.Input;

    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static UINode Node(string name, UiParent parent, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        var node = new GameObject(name, parent.transform).AddComponent<UINode>();
        node.anchor = anchor;
        node.size = size;
        // Null stands for the centre; a plain default would be (0, 0), which a caller may want as
        // a real pivot.
        node.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        node.transform.localPosition = new Vector3(offset, 0f);
        return node;
    }

    /// <summary>A filled rectangle that catches touches.</summary>
    public static Image Panel(string name, UiParent parent, Vector2 size, Vector2 offset = default) =>
        Node(name, parent, new Vector2(0.5f, 0.5f), size, offset).gameObject.AddComponent<Image>();

    public static Button Button(string name, UiParent parent, Vector2 size, Vector2 offset = default)
    {
        var image = Panel(name, parent, size, offset);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Counts the clicks of a button.</summary>
    public static Func<int> Clicks(Button button)
    {
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Both lambdas capture the same variable, so the returned function reads the live count,
        // starting from zero at the moment of subscribing.
        return () => clicks;
    }

    public void Dispose() => Host.Dispose();
}
