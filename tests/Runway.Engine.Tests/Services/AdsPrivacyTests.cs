/*
 * Drives the consent dialog from first start to stored answer. While the dialog is up it blocks
 * game input and holds advertisements back; its button closes it and writes the answer to a JSON
 * file in the fixture's data directory. A later start reads that file and skips the dialog if it
 * holds a usable answer.
 */
using System.Text.Json;

namespace Runway.Engine.Tests.Services;

/// <summary>The privacy dialog: shown once at the first start, answered with its button, remembered in privacy.json.</summary>
public class AdsPrivacyTests
{
    [Theory]
    [InlineData("tap")]
    [InlineData("enter")]
    [InlineData("pad a")]
    public void The_dialog_is_shown_once_and_the_answer_is_kept(string answer)
    {
        using var f = new AdsFixture();
        f.StartWithPrivacyDialog();
        Assert.True(AdService.IsPrivacyDialogShowing);
        Assert.Equal(1, Input.Blockers);
        // A second is enough for an interstitial to load, so it is the open dialog that keeps it
        // from being ready.
        f.Host.RunFrames(60);
        Assert.False(AdService.Interstitial.IsReady());

        // A tap on the dialog's content is not an answer.
        f.Tap(AdLayout.PrivacyContent);
        Assert.True(AdService.IsPrivacyDialogShowing);
        f.Tap(AdLayout.PrivacyButton, answer);
        Assert.False(AdService.IsPrivacyDialogShowing);
        Assert.Equal(0, Input.Blockers);
        Assert.True(AdService.Interstitial.IsReady());
        using (var kept = JsonDocument.Parse(File.ReadAllText(f.DataFile(PrivacyConsentStore.FileName))))
            Assert.True(kept.RootElement.GetProperty("accepted").GetBoolean());

        // Clears the service but not the data directory, so the next start depends on the saved
        // file.
        World.Reset();
        f.StartWithPrivacyDialog();
        Assert.False(AdService.IsPrivacyDialogShowing);
        Assert.Equal(0, Input.Blockers);
    }

    /// <summary>
    /// Cut-off JSON, an array in place of an object, and a string in place of a boolean: each must
    /// count as no answer.
    /// </summary>
    [Theory]
    [InlineData("{\"accepted\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"accepted\":\"yes\"}")]
    public void A_damaged_answer_asks_again(string contents)
    {
        using var f = new AdsFixture();
        Directory.CreateDirectory(Path.GetDirectoryName(f.DataFile(PrivacyConsentStore.FileName))!);
        File.WriteAllText(f.DataFile(PrivacyConsentStore.FileName), contents);
        f.StartWithPrivacyDialog();
        Assert.True(AdService.IsPrivacyDialogShowing);
    }

    [Fact]
    public void An_answer_that_cannot_be_saved_still_lets_the_player_in()
    {
        using var f = new AdsFixture();
        Directory.CreateDirectory(Path.GetDirectoryName(f.DataFile("x"))!);
        File.WriteAllText(f.DataFile("blocker"), "a file where the data directory should go");
        // The data directory is placed below an ordinary file, so it cannot be created and the
        // save must fail.
        Environment.SetEnvironmentVariable(Application.DataDirSetting, Path.Combine(f.DataFile("blocker"), "data"));
        f.StartWithPrivacyDialog();
        f.Tap(AdLayout.PrivacyButton);
        Assert.False(AdService.IsPrivacyDialogShowing);
        Assert.Equal(0, Debug.ExceptionCount);
        Assert.Contains(Debug.Lines(), l => l.Contains("Progress could not be saved"));
    }

    [Theory]
    [InlineData(true, "test")]
    [InlineData(false, null)]
    public void No_dialog_in_test_mode_or_when_the_configuration_does_not_ask_for_it(bool dialogConfigured, string? setting)
    {
        using var f = new AdsFixture(setting);
        if (dialogConfigured) f.StartWithPrivacyDialog();
        else AdService.Start();
        Assert.False(AdService.IsPrivacyDialogShowing);
        Assert.False(File.Exists(f.DataFile(PrivacyConsentStore.FileName)));
    }
}
