/*
 * Makes one named change to a small interface, runs the next frame and compares what that frame
 * laid out with what a forced full layout gives. Prepare sets a starting state where a change
 * needs one, Apply makes the change, and Tree.Seen writes the result as a string to compare. A
 * change the layout fails to notice leaves the frame's string stale, and the comparison fails. A
 * new kind of change needs its name in Changes and a case in Apply.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

/// <summary>
/// The interface is laid out again only after a change; every kind of change the layout reads must call for it, so
/// the next frame shows what a full pass would.
/// </summary>
public class LayoutOnChangeTests
{
    /// <summary>
    /// The button's node sits under a parent with a CanvasGroup, so its position, alpha and touch
    /// flags can change from above as well as on the node itself. Other is a second parent in the
    /// bottom-left corner, and Overlay a second canvas of order 5, there for changes of parent and
    /// of canvas order. Seen mixes geometry, alpha, flags and names in draw order, because some
    /// changes show in only one of these.
    /// </summary>
    private sealed class Tree
    {
        public readonly Canvas Canvas = UiScene.Canvas();
        public readonly Canvas Overlay = UiScene.Canvas(sortOrder: 5, name: "Overlay");
        public readonly UINode Parent;
        public readonly UINode Other;
        public readonly UINode Node;
        public readonly CanvasGroup Group;
        public readonly Button Button;

        public Tree()
        {
            Parent = UiScene.Node("parent", Canvas, new Vector2(0.5f, 0.5f), new Vector2(600f, 400f));
            Other = UiScene.Node("other", Canvas, new Vector2(0f, 0f), new Vector2(300f, 300f), pivot: Vector2.Zero);
            Group = Parent.gameObject.AddComponent<CanvasGroup>();
            Button = UiScene.Button("node", Parent, new Vector2(100f, 50f));
            Node = Button.node;
            UiScene.Panel("overlay panel", Overlay, new Vector2(50f, 50f), new Vector2(400f, 600f));
        }

        /// <summary>Everything a frame reads from the layout, as one string.</summary>
        public string Seen() =>
            $"{Node.screenRect} {Node.effectiveAlpha} {Node.greyed} {Node.groupsInteractable} {Node.groupsBlock} {Node.drawMatrix} | "
            + string.Join(",", Canvas.drawList.Select(n => n.name));
    }

    /// <summary>
    /// A name with no case in Apply changes nothing, so its test fails on the NotEqual check
    /// instead of passing unnoticed.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move", "turn", "scale the parent", "resize", "anchor", "pivot", "stretch", "hide", "show again", "fade the group",
        "switch the group off", "grey the button", "press the button", "move to another parent", "resize the screen",
        "add a node", "destroy the node", "destroy the button", "reorder the canvases", "switch the canvas off", "tween the scale",
        "move the node, then its parent", "move the parent, then the node", "move the node, then hide it",
        "move the node, then grow its parent", "fade the group, then move the node", "fade the group out",
        "make the group ignore touches", "make the group dead to taps", "move the node under a faded group, then fade it in",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_frame_after_a_change_shows_what_a_full_layout_gives(string change)
    {
        using var scene = new UiScene();
        // Drawn frames: the frame lays out after LateUpdate, where a render step would read it.
        scene.Host.Render = () => { };
        var tree = new Tree();
        Prepare(change, tree);
        // Runs after Prepare, so that the change starts from a finished layout of the prepared
        // state.
        scene.Host.RunFrames(3);
        string before = tree.Seen();

        Apply(change, tree, scene);
        // The tween and the press play out over time and get several frames; the other changes
        // must show after just one.
        scene.Host.RunFrames(change == "tween the scale" || change == "press the button" ? 5 : 1);
        string shown = tree.Seen();
        // The string has to be taken before this call, since the forced pass would repair a missed
        // change and hide it.
        Canvas.ForceUpdateCanvases();

        Assert.Equal(tree.Seen(), shown);
        // Guards the test itself: if nothing in Seen had changed, the equality above would prove
        // nothing.
        Assert.NotEqual(before, shown);
    }

    /// <summary>A state the change then undoes, so that it shows.</summary>
    private static void Prepare(string change, Tree tree)
    {
        // At alpha 0.25, switching the group off shows in the node's alpha; with the button
        // greyed, destroying it shows in the greyed flag. Changes without a case here start from
        // the tree as it was built.
        switch (change)
        {
            case "show again": tree.Node.gameObject.SetActive(false); break;
            case "switch the group off": tree.Group.alpha = 0.25f; break;
            case "destroy the button": tree.Button.interactable = false; break;
            case "move the node under a faded group, then fade it in":
                tree.Group.alpha = 0f;
                tree.Group.blocksRaycasts = false;
                break;
        }
    }

    private static void Apply(string change, Tree tree, UiScene scene)
    {
        var node = tree.Node;
        switch (change)
        {
            case "move": node.transform.localPosition = new Vector3(120f, -40f, 0f); break;
            case "turn": node.transform.localEulerAngles = new Vector3(0f, 0f, 30f); break;
            case "scale the parent": tree.Parent.transform.localScale = new Vector3(2f, 2f, 1f); break;
            case "resize": node.size = new Vector2(300f, 80f); break;
            case "anchor": node.anchor = new Vector2(1f, 1f); break;
            case "pivot": node.pivot = new Vector2(0f, 0f); break;
            case "stretch": node.stretch = true; break;
            case "hide": node.gameObject.SetActive(false); break;
            case "show again": node.gameObject.SetActive(true); break;
            case "fade the group": tree.Group.alpha = 0.25f; break;
            case "switch the group off": tree.Group.enabled = false; break;
            case "grey the button": tree.Button.interactable = false; break;
            case "press the button":
                // Held through the frames looked at: the button shrinks under the finger.
                scene.Input.PointerDown(Time.frameCount + 1, tree.Node.screenRect.center);
                // Only five frames are run, so a release 100 frames ahead is not reached.
                scene.Input.PointerUp(Time.frameCount + 100);
                break;
            case "move to another parent": node.transform.SetParent(tree.Other.transform, false); break;
            // The height stays at 960 and so does the scale; the canvas gets wider and its centre
            // moves from x 270 to 450.
            case "resize the screen": Screen.width = 900; break;
            case "add a node": UiScene.Panel("added", tree.Parent, new Vector2(10f, 10f)); break;
            case "destroy the node": EngineObject.Destroy(node.gameObject); break;
            case "destroy the button": EngineObject.Destroy(tree.Button); break;
            // An order of 9 lifts this canvas above the overlay's 5, which changes the order of
            // names in the draw list.
            case "reorder the canvases": tree.Canvas.sortOrder = 9; break;
            case "switch the canvas off": tree.Canvas.enabled = false; break;
            case "tween the scale": Tweens.Scale(node.transform, 1.5f, 0.05f); break;
            // Two changes before one frame, child first: a node already waiting for layout must
            // not keep the parent's later move from reaching it.
            case "move the node, then its parent":
                node.transform.localPosition = new Vector3(120f, -40f, 0f);
                tree.Parent.transform.localPosition = new Vector3(-60f, 30f, 0f);
                break;
            // The opposite order: the parent's turn and the node's own scale must both end up in
            // what the node shows.
            case "move the parent, then the node":
                tree.Parent.transform.localEulerAngles = new Vector3(0f, 0f, 20f);
                node.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
                break;
            case "move the node, then hide it":
                node.transform.localPosition = new Vector3(120f, -40f, 0f);
                node.gameObject.SetActive(false);
                break;
            case "fade the group, then move the node":
                tree.Group.alpha = 0.5f;
                node.transform.localPosition = new Vector3(120f, -40f, 0f);
                break;
            case "fade the group out": tree.Group.alpha = 0f; break;
            case "make the group ignore touches": tree.Group.blocksRaycasts = false; break;
            case "make the group dead to taps": tree.Group.interactable = false; break;
            // The node moves while its group is still at alpha 0, and the fade in comes before the
            // next frame. That frame must show the node at its new place, not at the one it had
            // before the move.
            case "move the node under a faded group, then fade it in":
                node.transform.localPosition = new Vector3(120f, -40f, 0f);
                tree.Group.alpha = 1f;
                break;
            case "move the node, then grow its parent":
                node.transform.localPosition = new Vector3(120f, -40f, 0f);
                tree.Parent.size = new Vector2(900f, 700f);
                break;
        }
    }
}
