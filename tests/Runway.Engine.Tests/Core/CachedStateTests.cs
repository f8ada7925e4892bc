/*
 * Compares two descriptions of one chain of objects: Read asks the engine, which may answer from
 * kept values, and Walk recomputes the same facts by climbing the parents. The theory reads once
 * to fill whatever is kept, lets Apply make one named change, and compares again. Two further
 * tests cover writes that leave a transform as it was and copies made by Instantiate. Each test
 * opens an EngineFixture before it builds its Chain.
 */
using System.Numerics;

namespace Runway.Engine.Tests.Core;

/// <summary>
/// A box collider's world box and the active flags are kept between reads, on the transforms' change numbers. Each
/// case reads them (and the world pose they come from) on a three-level chain, makes one change somewhere on it and
/// reads again: the answers must be what a fresh walk from the local values gives.
/// </summary>
public class CachedStateTests
{
    /// <summary>
    /// Leaf carries the box and the component being watched. Elsewhere stands outside the chain,
    /// with its own offset and scale, so that hanging Middle under it changes Leaf's world pose.
    /// </summary>
    private sealed class Chain
    {
        public readonly GameObject Root = new("root");
        public readonly GameObject Middle;
        public readonly GameObject Leaf;
        public readonly GameObject Elsewhere = new("elsewhere");
        public readonly BoxCollider Box;
        public readonly Recorder Component;

        public Chain()
        {
            Middle = new GameObject("middle", Root.transform);
            Leaf = new GameObject("leaf", Middle.transform);
            Root.transform.localPosition = new Vector3(1f, 2f, 3f);
            Middle.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
            Leaf.transform.localPosition = new Vector3(0f, 0f, 2f);
            Elsewhere.transform.localPosition = new Vector3(-5f, 0f, 0f);
            Elsewhere.transform.localScale = new Vector3(2f, 2f, 2f);
            Box = Leaf.AddComponent<BoxCollider>();
            Component = Leaf.AddComponent<Recorder>();
        }

        /// <summary>What the caches say, as one string.</summary>
        public string Read() =>
            $"{Leaf.transform.localToWorldMatrix} {Leaf.transform.position} {Box.WorldCenter} {Box.WorldBox().Half} "
            + $"{Leaf.activeInHierarchy} {Component.isActiveAndEnabled}";

        /// <summary>The same, worked out afresh from the local values, in the engine's order of products.</summary>
        public string Walk()
        {
            var matrix = World(Leaf.transform);
            bool active = Active(Leaf);
            // Half the size on each axis, with the sign of the scale dropped: a size of (4, 1, 1)
            // at scale 1 gives (2, 0.5, 0.5).
            var half = Vector3.Abs(Box.size * Scale(Leaf.transform)) * 0.5f;
            return $"{matrix} {Vector3.Transform(Vector3.Zero, matrix)} {Vector3.Transform(Box.center, matrix)} {half} "
                + $"{active} {active && Component.enabled && !Component.destroyed}";
        }

        private static Matrix4x4 World(Transform t)
        {
            // System.Numerics multiplies row vectors from the left, so scale comes first, then
            // turn, then move, and the parent's matrix goes last. Keep this grouping: float
            // products round differently in another order, and the results are compared as text.
            var local = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation)
                * Matrix4x4.CreateTranslation(t.localPosition);
            return t.parent is null ? local : local * World(t.parent);
        }

        /// <summary>
        /// Multiplies the scales axis by axis and leaves out the turns between the levels.
        /// </summary>
        private static Vector3 Scale(Transform t) => t.parent is null ? t.localScale : Scale(t.parent) * t.localScale;

        /// <summary>
        /// One hidden or destroyed ancestor is enough to make the object inactive, whatever its own
        /// flag says.
        /// </summary>
        private static bool Active(GameObject go) =>
            go.activeSelf && !go.destroyed && (go.transform.parent is null || Active(go.transform.parent.gameObject));
    }

    /// <summary>
    /// Each name needs a case in Apply. A name without one changes nothing there, and the theory
    /// then fails on its last assertion.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move the root", "turn the middle", "scale the root", "move the leaf", "resize the box", "shift the box centre",
        "hang the middle elsewhere", "take the middle out to the root", "hide the root", "hide the middle",
        "switch the component off", "destroy the middle", "hide the root, then show it again",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_read_after_a_change_on_the_chain_matches_a_fresh_walk(string change)
    {
        using var fx = new EngineFixture();
        var chain = new Chain();
        fx.Host.RunFrames(1);
        string before = chain.Read();
        Assert.Equal(chain.Walk(), before);

        Apply(change, chain);

        Assert.Equal(chain.Walk(), chain.Read());
        // Proves that the change was visible at all; without this, a change with no effect would
        // pass unnoticed.
        Assert.NotEqual(before, chain.Read());
    }

    [Fact]
    public void Writing_the_same_place_again_counts_no_change_but_a_zero_of_the_other_sign_does()
    {
        using var fx = new EngineFixture();
        var chain = new Chain();
        var leaf = chain.Leaf.transform;
        leaf.position = new Vector3(1f, 2f, 5f);
        long before = Transform.ChangeCount;
        // Both writes, one local and one in world space, put back what is there. The world
        // position has to pass through the parents' pose and still count as no change.
        leaf.localPosition = leaf.localPosition;
        leaf.position = new Vector3(1f, 2f, 5f);
        Assert.True(leaf.UnchangedSince(before));
        Assert.Equal(chain.Walk(), chain.Read());

        leaf.localPosition = new Vector3(0f, 1f, 2f);
        before = Transform.ChangeCount;
        // In C# -0f == 0f is true, so a check with == would skip this write and leave the old sign
        // in place.
        leaf.localPosition = new Vector3(-0f, 1f, 2f);
        Assert.False(leaf.UnchangedSince(before));
        Assert.True(float.IsNegative(leaf.localPosition.X));
    }

    private static void Apply(string change, Chain chain)
    {
        switch (change)
        {
            case "move the root": chain.Root.transform.localPosition = new Vector3(4f, 0f, 0f); break;
            case "turn the middle": chain.Middle.transform.localEulerAngles = new Vector3(0f, 75f, 10f); break;
            case "scale the root": chain.Root.transform.localScale = new Vector3(3f, 1f, 1f); break;
            case "move the leaf": chain.Leaf.transform.localPosition = new Vector3(1f, 1f, 1f); break;
            case "resize the box": chain.Box.size = new Vector3(4f, 1f, 1f); break;
            case "shift the box centre": chain.Box.center = new Vector3(0f, 1f, 0f); break;
            case "hang the middle elsewhere":
                // Hidden before the move, so that the new parent changes the active flags as well
                // as the pose.
                chain.Elsewhere.SetActive(false);
                // The local values are kept, so the world pose moves with the new parent; keeping
                // the world pose would leave little for the box to notice.
                chain.Middle.transform.SetParent(chain.Elsewhere.transform, keepWorld: false);
                break;
            case "take the middle out to the root": chain.Middle.transform.SetParent(null, keepWorld: false); break;
            case "hide the root": chain.Root.SetActive(false); break;
            case "hide the middle": chain.Middle.SetActive(false); break;
            case "switch the component off": chain.Component.enabled = false; break;
            // No frame runs between this and the next read, so the destruction must show in the
            // active flags at once.
            case "destroy the middle": EngineObject.Destroy(chain.Middle); break;
            case "hide the root, then show it again":
                chain.Root.SetActive(false);
                // Reads while hidden, so that the inactive answer is the one kept when the root is
                // shown again.
                _ = chain.Read();
                chain.Root.SetActive(true);
                // Showing the root again restores the first state exactly, so a move is needed for
                // the final read to differ from the first.
                chain.Leaf.transform.localPosition = new Vector3(0f, 3f, 0f);
                break;
        }
    }

    [Fact]
    public void A_copy_made_by_instantiate_measures_its_own_box_and_activity()
    {
        using var fx = new EngineFixture();
        var chain = new Chain();
        _ = chain.Read();
        chain.Middle.SetActive(false);
        // Leaf's own flag is on, but it has now been read as inactive because of Middle. The copy
        // stands without that parent and must not take over the answer.
        _ = chain.Read();

        var copy = EngineObject.Instantiate(chain.Leaf);
        // Moves the copy well away from its source, so a box centre carried over from the source
        // would be noticed.
        copy.transform.position = new Vector3(50f, 0f, 0f);
        var box = copy.GetComponent<BoxCollider>()!;

        Assert.True(copy.activeInHierarchy);
        Assert.True(copy.GetComponent<Recorder>()!.isActiveAndEnabled);
        Assert.Equal(Vector3.Transform(box.center, copy.transform.localToWorldMatrix), box.WorldCenter);
        Assert.NotEqual(chain.Box.WorldCenter, box.WorldCenter);
    }
}
