/*
 * Feeds CodeMappings.Find made-up process map listings and compares the address ranges it collects
 * with those expected. Each listing is assembled from the constant lines, and only executable,
 * private mappings whose path contains the library's name should be found.
 */
using System.Text;
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class CodeMappingsTests
{
    /// <summary>
    /// The one line that qualifies: r-x marks it executable and p private. The others each miss a
    /// condition, such as x, p or the library's name.
    /// </summary>
    private const string Code = "7f07dce00000-7f07e357c000 r-xp 00000000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1\n";
    private const string Tables = "7f07e357d000-7f07e3d9b000 r--p 0677c000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1\n";
    private const string Data = "7f07e3d9b000-7f07e3de1000 rw-p 06f9a000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1\n";
    private const string OtherCode = "7f07e4000000-7f07e4100000 r-xp 00000000 fe:00 331800    /usr/lib/x86_64-linux-gnu/libc.so.6\n";
    private const string SharedCode = "7f07e5000000-7f07e5100000 r-xs 00000000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1\n";
    private const string Anonymous = "7fc000000000-7fc000400000 rw-p 00000000 00:00 0\n";

    /// <summary>
    /// The torn row holds a start that is not hexadecimal, an end below its start, a missing start
    /// and an empty line; each must be skipped without an exception.
    /// </summary>
    public static TheoryData<string, string, string[]> Listings() => new()
    {
        // the text of /proc/self/maps, the ranges found
        { "its code among its tables and data, another library's code, anonymous memory", Anonymous + Code + Tables + Data + OtherCode, new[] { "7f07dce00000-7f07e357c000" } },
        { "two code ranges, the last line without a newline", Code + Anonymous + Code.Replace("7f07dce00000-7f07e357c000", "7f1000000000-7f1000001000").TrimEnd('\n'), new[] { "7f07dce00000-7f07e357c000", "7f1000000000-7f1000001000" } },
        { "a shared mapping of the file", SharedCode, new string[0] },
        { "not loaded", Anonymous + OtherCode, new string[0] },
        { "torn or foreign lines", "zz-7f07e357c000 r-xp /libLLVM\n7f07e357c000-7f07dce00000 r-xp /libLLVM\n-7f07e357c000 r-xp /libLLVM\n\n", new string[0] },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void Only_the_librarys_private_code_ranges_are_found(string listing, string text, string[] expected)
    {
        var found = new List<CodeRange>();
        CodeMappings.Find(Encoding.ASCII.GetBytes(text), "/libLLVM"u8, found);
        // Lower-case hex without padding matches the form used in the listings, so ranges compare
        // as text and in order.
        var described = found.Select(r => $"{r.Start:x}-{r.End:x}").ToArray();
        Assert.True(expected.SequenceEqual(described), $"{listing}: found {string.Join(", ", described)}");
    }
}
