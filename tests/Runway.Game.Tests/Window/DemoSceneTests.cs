/*
 * Builds the demo scene in a host without a window, runs 30 frames, then reads the engine's static
 * state to check that nothing threw, that camera, light and fog exist and that both effects have
 * live particles.
 */
using Runway.Tools;

namespace Runway.Game.Tests.Window;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_builds_headless_with_a_camera_a_light_fog_and_running_effects()
    {
        // The exception count is static, so exceptions logged by earlier tests would otherwise be
        // counted here.
        Debug.Clear();
        using var host = new HeadlessHost(new Action[] { DemoScene.Build });
        host.LoadScene(0);
        host.RunFrames(30);
        Assert.Equal(0, Debug.ExceptionCount);
        Assert.NotNull(Camera.main);
        Assert.NotNull(Light.main);
        Assert.True(RenderSettings.fog);
        foreach (var name in new[] { "Confetti", "Flame" })
            Assert.True(GameObject.Find(name)!.GetComponent<ParticleSystem>()!.particleCount > 0, $"{name} shows no particles");
        var runner = GameObject.Find("Runner")!;
        var screen = Camera.main!.WorldToViewportPoint(runner.transform.position);
        Assert.InRange(screen.Y, 2f / 3f - 0.1f, 1f);
    }
}
