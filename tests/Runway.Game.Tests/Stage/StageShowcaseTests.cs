/*
 * Runs purchases in simulated time on an activated StageScene and checks when the cover, the
 * dancers, the light cones and the camera change. The constructor stores the coins, subscribes to
 * three static events and runs a frame; the handlers note counts and times that the assertions
 * read later. Each test first sends the camera to the stage and waits for it, then buys, then
 * advances the host to moments just before and after an expected change.
 */
using System.Numerics;

namespace Runway.Game.Tests.Stage;

/// <summary>Buying a prop on the built stage: onto the stage, a tap on the prop, the purchase and its showcase.</summary>
public sealed class StageShowcaseTests : IDisposable
{
    private const int Coins = 5000;
    private const float Frame = 1f / 60f;

    private readonly StageScene scene = new();
    /// <summary>
    /// NaN falls outside the ranges asserted below, so a missing event fails the timing checks
    /// instead of passing for a real time.
    /// </summary>
    private float unlockedAt = float.NaN;
    private float endedAt = float.NaN;
    private int starts;
    private int ends;
    private FashionProp? unlocked;

    public StageShowcaseTests()
    {
        // Field initialisers run before this body, so the scene and its fresh data directory
        // already exist when the coins are stored.
        PlayerPrefs.SetInt(PreferenceKeys.Coins, Coins);
        FashionProp.OnFashionPropUnlocked += OnUnlocked;
        FashionPropAnimator.OnFashionPropAnimationStarted += OnStarted;
        FashionPropAnimator.OnFashionPropAnimationEnded += OnEnded;
        scene.Host.Step();
    }

    public void Dispose()
    {
        // The events are static and would keep this instance subscribed after its test, so each
        // subscription is undone here.
        FashionProp.OnFashionPropUnlocked -= OnUnlocked;
        FashionPropAnimator.OnFashionPropAnimationStarted -= OnStarted;
        FashionPropAnimator.OnFashionPropAnimationEnded -= OnEnded;
        scene.Dispose();
    }

    private void OnUnlocked(FashionProp prop)
    {
        unlocked = prop;
        unlockedAt = Time.time;
    }

    private void OnStarted() => starts++;

    private void OnEnded()
    {
        ends++;
        endedAt = Time.time;
    }

    /// <summary>The dance floor is tapped where its price tag floats (its front lies behind the arch), the rig on its box.</summary>
    [Theory]
    [InlineData(0, true, 1.5f, 3.5f)]
    [InlineData(2, false, 2.0f, 4.5f)]
    public void A_tapped_and_bought_prop_unlocks_mid_showcase_and_the_camera_comes_back(int index, bool tapTag, float unlockSeconds, float endSeconds)
    {
        var prop = scene.Prop(index);
        var data = scene.Data.Props[index];
        var c = scene.Controller;
        c.MoveCameraToFashionSet();
        scene.Host.RunSeconds(2.1f);
        Assert.Equal(c.cameraOrthoPose!.position, scene.Camera.transform.position, new Vector3Comparer());
        scene.TapAt(tapTag ? prop.priceTagLocation!.position : prop.GetComponent<BoxCollider>()!.WorldCenter);
        Assert.Same(prop, c.SelectedFashionProp);

        float start = Time.time;
        c.BuyFashionProp();
        Assert.Equal(Coins - (int)data.DefaultPrice, PlayerPrefs.GetInt(PreferenceKeys.Coins, 0));
        // The purchase is recorded as soon as it is made, before any frame of the showcase has
        // run.
        Assert.Contains(index, c.fashionPropsDB!.UnlockedPropsID);
        // Stops 0.1 seconds short of the unlock. For prop 0 that is 1.4 seconds, and the later run
        // of 3.5 - 1.5 + 0.3 = 2.3 makes 3.7 in total, 0.2 past the expected end.
        scene.Host.RunSeconds(unlockSeconds - 0.1f);
        Assert.True(prop.coverObject!.activeSelf, "the cover came off before the camera held on the prop");
        Assert.All(data.Chars, id => Assert.False(c.fashionCharactersList[id]!.activeSelf));
        scene.Host.RunSeconds(endSeconds - unlockSeconds + 0.3f);

        Assert.Same(prop, unlocked);
        // Time advances in whole frames, so the event may be seen up to one frame away from the
        // nominal moment.
        Assert.InRange(unlockedAt - start, unlockSeconds - Frame, unlockSeconds + Frame);
        Assert.InRange(endedAt - start, endSeconds - Frame, endSeconds + Frame);
        Assert.False(prop.coverObject.activeSelf);
        Assert.All(prop.otherObjects, part => Assert.True(part!.activeSelf));
        Assert.All(data.Chars, id => Assert.True(c.fashionCharactersList[id]!.activeSelf));
        Assert.Equal(c.cameraOrthoPose.position, scene.Camera.transform.position, new Vector3Comparer());
        Assert.Equal(FashionSetMain.StageFieldOfView, scene.Camera.fieldOfView, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_showcase_plays_once_however_often_it_is_started(int index)
    {
        var c = scene.Controller;
        var showcase = scene.Prop(index).propAnimator!;
        c.MoveCameraToFashionSet();
        scene.Host.RunSeconds(2.1f);
        // Selects the prop directly, which skips the tap that the test above covers.
        c.selectedFashionProp = scene.Prop(index);
        c.BuyFashionProp();
        scene.Host.RunSeconds(1f);
        // One second in, the showcase is still running, so this call tests a restart midway; the
        // one further down tests a restart after the end.
        showcase.PlayAnimation();
        scene.Host.RunSeconds(5f);
        Assert.Equal((1, 1), (starts, ends));
        Assert.Same(showcase, c.fashionPropAnimCurrent);
        // isTriggered stays set after the end while isPlayingAnim is cleared, which tells a
        // finished showcase from one that has not started.
        Assert.True(showcase.isTriggered && !showcase.isPlayingAnim);

        showcase.PlayAnimation();
        scene.Host.RunSeconds(5f);
        Assert.Equal((1, 1), (starts, ends));
        Assert.Equal(c.cameraOrthoPose!.position, scene.Camera.transform.position, new Vector3Comparer());
    }

    [Fact]
    public void A_light_rig_bought_first_switches_its_cones_on_a_second_after_its_unlock()
    {
        int index = scene.Controller.fashionPropsList.ToList().FindIndex(p => p!.propAnimator is FashionPropAnimOrbitalLights);
        var rig = (FashionPropAnimOrbitalLights)scene.Prop(index).propAnimator!;
        var c = scene.Controller;
        c.MoveCameraToFashionSet();
        scene.Host.RunSeconds(2.1f);
        c.selectedFashionProp = scene.Prop(index);
        c.BuyFashionProp();
        // With the unlock 2.0 seconds after the purchase, as for prop 2 above, the cones are due
        // at 3.0. They are checked at 2.9 and again at 3.1.
        scene.Host.RunSeconds(2.9f);
        Assert.All(rig.lightCones, cone => Assert.False(cone!.activeSelf));
        scene.Host.RunSeconds(0.2f);
        Assert.All(rig.lightCones, cone => Assert.True(cone!.activeSelf));
        Assert.True(rig.lightsAnim!.IsInState(LightRigAnimatorController.LOOPING_STATE));
    }
}
