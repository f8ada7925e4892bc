/*
 * Pins down WindowPlacement.FitOn with one theory over a table of stored and monitor rectangles.
 * Together the rows fix the rule: size is clamped first, to the monitor and then up to a 360 by
 * 640 minimum, and the corner then moves only as far as needed.
 */
using Runway.Backend;
using Runway.Engine;

namespace Runway.Game.Tests.Window;

/// <summary>A window opened where the player left it must fit on the monitor it is on now.</summary>
public class WindowPlacementTests
{
    /// <summary>
    /// Each row is name, stored, monitor, expected. Past the right edge, x becomes 1280 - 899 =
    /// 381; on the second monitor the origin counts too: 1920 + 1280 - 800 = 2400.
    /// </summary>
    public static TheoryData<string, WindowRect, WindowRect, WindowRect> Cases => new()
    {
        { "fits: left as it was", new(100, 50, 540, 960), new(0, 0, 1920, 1080), new(100, 50, 540, 960) },
        { "past the right edge: moved in", new(458, 36, 899, 720), new(0, 0, 1280, 1024), new(381, 36, 899, 720) },
        { "past the bottom: moved up", new(0, 400, 540, 960), new(0, 0, 1920, 1080), new(0, 120, 540, 960) },
        { "taller than the monitor: as tall as it", new(10, 10, 540, 960), new(0, 0, 1366, 768), new(10, 0, 540, 768) },
        { "on a second monitor: kept on it", new(2000, 100, 800, 700), new(1920, 0, 1280, 1024), new(2000, 100, 800, 700) },
        { "second monitor, past its edge", new(3000, 100, 800, 700), new(1920, 0, 1280, 1024), new(2400, 100, 800, 700) },
        { "a monitor under the minimum: the minimum", new(0, 0, 540, 960), new(0, 0, 320, 480), new(0, 0, 360, 640) },
        { "a stored size under the minimum: the minimum", new(5, 5, 100, 100), new(0, 0, 1920, 1080), new(5, 5, 360, 640) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stored_window_fits_on_its_monitor(string name, WindowRect stored, WindowRect monitor, WindowRect expected)
    {
        // The row's name is the failure message.
        Assert.True(expected == WindowPlacement.FitOn(stored, monitor), name);
    }
}
