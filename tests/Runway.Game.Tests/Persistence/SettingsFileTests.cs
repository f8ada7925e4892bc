/*
 * Drives SettingsFile.Load and Save against a real file and checks what ends up in GameSettings,
 * Screen and AudioListener. Those are static, so the settings are reset before and after each
 * test. A damaged file is moved aside and saving goes on, while a file that cannot be read is left
 * in place and saving is refused.
 */
using System.Text;

namespace Runway.Game.Tests.Persistence;

/// <summary>settings.json: what the player set comes back at the next start, and a damaged file is kept aside whole.</summary>
public sealed class SettingsFileTests : SaveFixture, IDisposable
{
    private string SettingsPath => Path.Combine(Application.persistentDataPath, SettingsFile.FileName);

    public SettingsFileTests() => GameSettings.Reset();

    /// <summary>
    /// Implementing the interface again makes a dispose through IDisposable land here instead of in
    /// the base class, so the base clean-up has to be called explicitly or it would not run.
    /// </summary>
    void IDisposable.Dispose()
    {
        GameSettings.Reset();
        base.Dispose();
    }

    [Fact]
    public void What_the_player_set_comes_back_at_the_next_start()
    {
        SettingsFile.Load();
        GameSettings.soundOn = false;
        GameSettings.volume = 0.4f;
        GameSettings.reduceMotion = true;
        Screen.fullScreen = true;
        // A negative x must survive the round trip, as it does for a window on a monitor to the
        // left of the main one.
        Screen.windowedRect = new WindowRect(-300, 20, 720, 1280);

        Assert.True(SettingsFile.Save());
        // Puts the settings back to their defaults, so the values checked below can only have come
        // from the file.
        GameSettings.Reset();
        SettingsFile.Load();

        Assert.Equal((false, 0.4f, true, true), (GameSettings.soundOn, GameSettings.volume, GameSettings.reduceMotion, Screen.fullScreen));
        Assert.Equal(new WindowRect(-300, 20, 720, 1280), Screen.windowedRect);
        // Off keeps the level for when it comes back on; the listener hears nothing meanwhile.
        Assert.Equal(0f, AudioListener.volume);
        Assert.Empty(Debug.Lines());
    }

    [Fact]
    public void A_first_start_plays_with_sound_at_full_volume_and_writes_what_it_played_with()
    {
        SettingsFile.Load();

        Assert.True(SettingsFile.Save());

        Assert.Equal((true, 1f, false), (GameSettings.soundOn, AudioListener.volume, Screen.fullScreen));
        Assert.Contains("\"soundOn\":true", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// Members are judged one by one: with a volume of 2 the sound switch still reads as false and
    /// only the volume falls back to 1. Text that is not a JSON object yields nothing, so both
    /// values are defaults.
    /// </summary>
    public static TheoryData<string, string, bool, float> DamagedFiles => new()
    {
        // What the file says, then the sound switch and the volume the game plays with.
        { "not JSON", "soundOn=false", true, 1f },
        { "an array", "[false,0.5]", true, 1f },
        { "a volume above full", "{\"soundOn\":false,\"volume\":2}", false, 1f },
        { "a volume as text", "{\"volume\":\"0.5\",\"soundOn\":false}", false, 1f },
        { "a switch as a number", "{\"soundOn\":0,\"volume\":0.3}", true, 0.3f },
        { "a window without a height", "{\"volume\":0.3,\"window\":{\"x\":0,\"y\":0,\"width\":500}}", true, 0.3f },
        { "a window wider than any monitor", "{\"volume\":0.3,\"window\":{\"x\":0,\"y\":0,\"width\":99999,\"height\":800}}", true, 0.3f },
        { "a window of no size", "{\"volume\":0.3,\"window\":{\"x\":0,\"y\":0,\"width\":0,\"height\":800}}", true, 0.3f },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_byte_for_byte_and_what_read_well_is_kept(string kind, string text, bool soundOn, float volume)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(SettingsPath, bytes);

        SettingsFile.Load();

        Assert.Equal((soundOn, volume), (GameSettings.soundOn, GameSettings.volume));
        // Holds for the rows with a bad window too: one missing or out-of-range side drops the
        // whole rectangle, not just that side.
        Assert.Null(Screen.windowedRect);
        Assert.Contains(SettingsFile.FileName + " is damaged", Assert.Single(Debug.Lines()));
        string kept = Assert.Single(Directory.GetFiles(Application.persistentDataPath, SettingsFile.FileName + ".damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        // Once the damaged copy is out of the way, a new file can be written in its place.
        Assert.True(SettingsFile.Save(), kind);
        Assert.True(File.Exists(SettingsPath));
    }

    /// <summary>
    /// Unknown members, nested objects included, do not count as damage, so nothing is logged and
    /// the known volume still applies.
    /// </summary>
    [Fact]
    public void Members_of_a_later_version_are_passed_over()
    {
        File.WriteAllText(SettingsPath, "{\"volume\":0.25,\"language\":\"fr\",\"bindings\":{\"left\":\"J\"}}");

        SettingsFile.Load();

        Assert.Equal(0.25f, GameSettings.volume);
        Assert.Empty(Debug.Lines());
    }

    /// <summary>A link where the file should be is not followed, and the game does not write over it either.</summary>
    [Fact]
    public void A_link_in_the_files_place_is_left_alone()
    {
        string target = Path.Combine(Application.persistentDataPath, "elsewhere.json");
        File.WriteAllText(target, "{\"volume\":0.1}");
        File.CreateSymbolicLink(SettingsPath, target);

        SettingsFile.Load();
        // Changed so that a save which did go through would leave different text in the target.
        GameSettings.volume = 0.7f;

        Assert.False(SettingsFile.Save());
        Assert.Equal("{\"volume\":0.1}", File.ReadAllText(target));
        // The target's text shows that nothing was written through the link; this shows that the
        // link itself was not replaced by a regular file.
        Assert.NotNull(new FileInfo(SettingsPath).LinkTarget);
        Assert.Contains("cannot be read", Assert.Single(Debug.Lines()));
    }
}
