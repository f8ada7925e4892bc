using Runway.Engine;

namespace Runway.Engine.Tests.Services;

public sealed class HapticsTests : IDisposable
{
    public void Dispose() => Haptics.Implementation = null!;

    [Fact]
    public void The_desktop_has_no_haptics()
    {
        Haptics.Implementation = null!;
        Assert.Same(DesktopHaptics.Instance, Haptics.Implementation);
        Assert.False(Haptics.IsSupported());
        Haptics.PlayTransient(1f, 0f);
        Haptics.PlayPreset(HapticPreset.LightImpact);
    }

    [Fact]
    public void Taps_reach_a_device_that_supports_them_in_order()
    {
        var device = new RecordingHaptics();
        Haptics.Implementation = device;

        Haptics.PlayTransient(1f, 0f);
        Haptics.PlayPreset(HapticPreset.LightImpact);
        Haptics.PlayTransient(2f, -1f);

        Assert.True(Haptics.IsSupported());
        Assert.Equal(3, device.Calls.Count);
        Assert.True(device.Calls[0].isTransient);
        Assert.Equal((1f, 0f), (device.Calls[0].intensity, device.Calls[0].sharpness));
        Assert.Equal(HapticPreset.LightImpact, device.Calls[1].preset);
        Assert.Equal((1f, 0f), (device.Calls[2].intensity, device.Calls[2].sharpness));
    }

    [Fact]
    public void A_device_without_support_receives_no_taps()
    {
        var device = new RecordingHaptics(supported: false);
        Haptics.Implementation = device;

        Haptics.PlayTransient(1f, 0f);
        Haptics.PlayPreset(HapticPreset.LightImpact);

        Assert.False(Haptics.IsSupported());
        Assert.Empty(device.Calls);
    }
}
