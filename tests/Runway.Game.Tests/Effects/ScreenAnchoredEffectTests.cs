/*
 * Compares two effects that share a parent, anchor and depth: one follows from the start, the
 * other stays off until a change has been made. Apply makes one named change, a step lets the
 * first effect react, and then the second is switched on and places itself from scratch. Equal
 * local poses show that the first missed nothing. A separate test checks the opposite, that an
 * effect with nothing to follow is left alone.
 */
using System.Numerics;

namespace Runway.Game.Tests.Effects;

/// <summary>
/// An effect held under an interface element in front of a camera on a turned rig, its own parent moved off the
/// origin. Whatever changes in between, it must stand exactly where an effect placed afresh at that moment stands.
/// </summary>
public sealed class ScreenAnchoredEffectTests : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly Transform rig;
    private readonly Camera camera;
    private readonly Camera spare;
    private readonly UINode panel;
    private readonly UINode anchor;
    private readonly UINode otherAnchor;
    private readonly Transform effects;
    private readonly ScreenAnchoredEffect effect;
    private readonly ScreenAnchoredEffect fresh;

    public ScreenAnchoredEffectTests()
    {
        host.LoadScene(0);
        rig = new GameObject("Camera Rig").transform;
        // The turned rig, like the turned and shifted effects parent below, makes local and world
        // poses differ, so mixing them up would show.
        rig.SetPositionAndRotation(new Vector3(0.5f, 3f, -7f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f));
        camera = AddCamera("Main Camera");
        spare = AddCamera("Spare Camera");
        spare.transform.localPosition = new Vector3(4f, 1f, 2f);
        // Both cameras carry the MainCamera tag, so only one is enabled at a time. The spare
        // stands elsewhere on the rig, which makes a switch visible in the result.
        spare.enabled = false;
        var canvas = UiKit.Canvas("Canvas", 0);
        panel = UiKit.Node(canvas.transform, "Panel", UiKit.Centre, new Vector2(600f, 400f), new Vector2(-50f, 120f));
        anchor = UiKit.Node(panel.transform, "Star", UiKit.TopLeft, new Vector2(80f, 80f), new Vector2(30f, 40f));
        otherAnchor = UiKit.Node(canvas.transform, "Button", UiKit.BottomRight, new Vector2(80f, 80f), new Vector2(-90f, -70f));
        canvas.gameObject.SetActive(true);
        effects = new GameObject("Effects").transform;
        effects.SetPositionAndRotation(new Vector3(1f, -2f, 3f), Quaternion.CreateFromYawPitchRoll(0f, 0f, 0.4f));
        effect = Follow(anchor, 6f);
        // Made now, as made later its object would count as a change under the effects' parent; it waits switched off.
        fresh = Follow(anchor, 6f);
        fresh.enabled = false;
        // Lets the effect settle before a test starts; otherwise its first placement could pass
        // for a reaction to the change.
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Changes => new()
    {
        "nothing",
        "the camera moves",
        "the camera's rig turns",
        "the field of view widens",
        "the window is resized",
        "the anchor moves",
        "the anchor's panel is laid out anew",
        "the effect's parent moves",
        "something else moves the effect",
        "the depth changes",
        "another anchor is given",
        "another camera takes over",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_effect_stands_where_a_fresh_one_would_after_any_change(string change)
    {
        Apply(change);
        host.Step();
        // Anchor and depth are copied because two of the changes alter them on the effect itself,
        // and the fresh one must aim at the same target.
        fresh.anchor = effect.anchor;
        fresh.depth = effect.depth;
        fresh.enabled = true;
        host.Step();
        // The poses are compared exactly, without tolerance.
        Assert.Equal(fresh.transform.localPosition, effect.transform.localPosition);
        Assert.Equal(fresh.transform.localRotation, effect.transform.localRotation);
    }

    [Fact]
    public void A_still_camera_and_interface_leave_the_effect_untouched()
    {
        // The counter is read after the constructor's frames, so any later change to the effect's
        // transform falls after this mark.
        long before = Transform.ChangeCount;
        host.RunFrames(3);
        Assert.True(effect.transform.UnchangedSince(before));
    }

    /// <summary>
    /// Several cases change only something above the object concerned: the rig above the camera,
    /// the panel above the anchor, the parent above the effect. The object's own local values stay
    /// the same there, so watching those alone would miss the change.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "nothing": break;
            case "the camera moves": camera.transform.localPosition += new Vector3(0f, 0f, 0.25f); break;
            case "the camera's rig turns": rig.rotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0.25f, 0f); break;
            case "the field of view widens": camera.fieldOfView = 70f; break;
            case "the window is resized": Screen.width = 720; break;
            case "the anchor moves": anchor.transform.localPosition = new Vector3(60f, 10f, 0f); break;
            case "the anchor's panel is laid out anew": panel.anchor = UiKit.TopLeft; break;
            case "the effect's parent moves": effects.position += Vector3.UnitX; break;
            case "something else moves the effect": effect.transform.position = Vector3.Zero; break;
            case "the depth changes": effect.depth = 9f; break;
            case "another anchor is given": effect.anchor = otherAnchor; break;
            case "another camera takes over":
                camera.enabled = false;
                spare.enabled = true;
                break;
            // A name listed in Changes without a case here fails, where it would otherwise pass as
            // "nothing".
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>
    /// Parents the camera to the rig, so the rig must exist before this is called.
    /// </summary>
    private Camera AddCamera(string name)
    {
        var go = new GameObject(name, rig) { tag = "MainCamera" };
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Needs the effects parent to be set first, since the new object is created under it.
    /// </summary>
    private ScreenAnchoredEffect Follow(UINode under, float depth)
    {
        var follow = new GameObject("Effect", effects).AddComponent<ScreenAnchoredEffect>();
        follow.anchor = under;
        follow.depth = depth;
        return follow;
    }
}
