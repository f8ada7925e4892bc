/*
 * Tables the answers of Multisampling.Decide for environment variables, the presence of a render
 * device and the platform. The rows fix the precedence: RUNWAY_MSAA set to on or off beats the
 * rest, an unknown value is ignored, and a missing render device counts only on Linux.
 */
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class MultisamplingTests
{
    [Theory]
    [InlineData("", true, true, true)]
    [InlineData("", false, true, false)]
    [InlineData("", false, false, true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1", true, true, false)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=0", true, true, true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=false", true, true, true)]
    [InlineData("GALLIUM_DRIVER=llvmpipe", true, true, false)]
    [InlineData("GALLIUM_DRIVER=softpipe", true, true, false)]
    [InlineData("GALLIUM_DRIVER=radeonsi", true, true, true)]
    [InlineData("RUNWAY_MSAA=on", false, true, true)]
    [InlineData("RUNWAY_MSAA=On;LIBGL_ALWAYS_SOFTWARE=1", true, true, true)]
    [InlineData("RUNWAY_MSAA=off", true, true, false)]
    [InlineData("RUNWAY_MSAA=0", true, false, false)]
    [InlineData("RUNWAY_MSAA=maybe", false, true, false)]
    public void Multisampling_is_asked_for_on_a_graphics_card_and_left_out_on_a_software_renderer(string variables, bool renderDevice, bool linux, bool expected)
    {
        // Variables come as name=value pairs split at semicolons, each name once. Dropping empty
        // entries turns "" into an empty set, so each lookup gives null, as for an unset variable.
        var set = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        Assert.Equal(expected, Multisampling.Decide(name => set.GetValueOrDefault(name), renderDevice, linux));
    }
}
