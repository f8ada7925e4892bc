/*
 * Checks which environment settings WindowLibrarySettings.Decide proposes, given a lookup of the
 * variables already set and the screen's colour depth. Each row writes both the existing variables
 * and the expected pairs as semicolon-separated text, which Pairs parses; the order of the
 * expected pairs counts.
 */
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class WindowLibrarySettingsTests
{
    [Theory]
    [InlineData("", 24, "XCOMPOSEFILE=/dev/null;allow_rgb10_configs=false;MESA_DEBUG=silent")]
    [InlineData("", null, "XCOMPOSEFILE=/dev/null")]
    [InlineData("", 30, "XCOMPOSEFILE=/dev/null")]
    [InlineData("", 16, "XCOMPOSEFILE=/dev/null")]
    [InlineData("XCOMPOSEFILE=/home/p/.XCompose", 24, "allow_rgb10_configs=false;MESA_DEBUG=silent")]
    [InlineData("XCOMPOSEFILE=", 24, "allow_rgb10_configs=false;MESA_DEBUG=silent")]
    [InlineData("allow_rgb10_configs=true", 24, "XCOMPOSEFILE=/dev/null")]
    [InlineData("MESA_DEBUG=flush", 24, "XCOMPOSEFILE=/dev/null;allow_rgb10_configs=false")]
    [InlineData("XCOMPOSEFILE=/x;allow_rgb10_configs=false", 24, "")]
    public void Window_libraries_get_settings_only_where_the_player_set_none_and_ten_bit_colour_stays_on_deeper_screens(string variables, int? depth, string expected)
    {
        // A name that is missing looks up as null, while "XCOMPOSEFILE=" gives an empty string,
        // which counts as set by the player.
        var set = Pairs(variables).ToDictionary(p => p.Name, p => p.Value);
        Assert.Equal(Pairs(expected), WindowLibrarySettings.Decide(name => set.TryGetValue(name, out var v) ? v : null, depth));
    }

    /// <summary>
    /// Splits at the first equals sign only, so a value may contain more of them; empty text gives
    /// an empty list.
    /// </summary>
    private static List<(string Name, string Value)> Pairs(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).Select(p => (p[0], p[1])).ToList();
}
