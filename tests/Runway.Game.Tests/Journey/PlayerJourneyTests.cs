/*
 * Plays two launches of the journey command against one data directory and judges them by the
 * pictures, the report lines and the saved files. The first launch must come first: its check
 * returns the coins kept after the purchase, and both the stored progress and the resumed launch
 * are compared with that number. Look ties a report line to its picture, JourneyReport gives the
 * regions, and RegionLook measures them. The image checks use loose thresholds on shares, contrast
 * and difference rather than exact pixels.
 */
using System.Text.Json;
using Runway.Game.Tests.Window;
using Xunit.Abstractions;
using Runway.Tools;

namespace Runway.Game.Tests.Journey;

/// <summary>
/// A player's first two launches in the real window: title, level 1 won with three stars, the offer declined, the
/// coins flying, level 2 won, the stage tutorial's purchase, level 3 lost and retried, quit; then a second launch
/// that comes back to level 3 with the same coins and the bought prop, wins it and runs the first random-theme level.
/// </summary>
public class PlayerJourneyTests(ITestOutputHelper output)
{
    private static readonly Color PanelWhite = new(1f, 1f, 1f);
    private const int TutorialPrice = 100;

    [WindowFact]
    public void A_first_launch_and_the_next_one_show_and_keep_what_the_player_did()
    {
        using var data = new TempDataDir();
        // A fresh name for each run keeps pictures of an earlier or parallel run from being taken
        // for this one's. Both launches write here, and the finally block removes the folder even
        // when a check fails.
        var pictures = Path.Combine(Path.GetTempPath(), "runway-journey-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Launch(data.Path, pictures, resume: false);
            int kept = CheckFirstLaunchPictures(first, pictures);
            // Checked between the launches, because the second one wins level 3 and moves the
            // stored progress on.
            CheckStoredProgress(data, levelNo: 3, coins: kept);

            var second = Launch(data.Path, pictures, resume: true);
            CheckResumedLaunch(second, pictures, kept);
        }
        finally
        {
            if (Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
        }
    }

    private JourneyReport Launch(string dataDir, string pictures, bool resume)
    {
        var (exitCode, report, log) = JourneyTool.Run(dataDir, pictures, resume);
        // The screen check comes before the exit code is asserted, so that a missing virtual
        // screen is not reported as a failed journey.
        ScreenshotTool.SkipUnlessScreenStarted(exitCode, log);
        output.WriteLine(log);
        Assert.True(exitCode == 0, $"the journey ({(resume ? "second" : "first")} launch) failed with {exitCode}:\n{log}");
        return report;
    }

    /// <summary>Checks the pictures of the first launch; returns the coins kept after the tutorial's purchase.</summary>
    private static int CheckFirstLaunchPictures(JourneyReport report, string folder)
    {
        var title = Look(report, folder, "01-title", out var titleFields);
        var (tap, tapColour) = JourneyReport.Region(titleFields, "tapButton");
        // ShareOf samples 12 × 12 = 144 patches, so a share above 0.3 needs at least 44 of them
        // near the colour. The tolerance here is 0.15 instead of the default 0.08.
        Assert.True(RegionLook.ShareOf(title, tap, tapColour, 0.15f) > 0.3f, "the title's tap button is not where it stands, in its colour");
        Assert.Equal("0", titleFields["scene"]);

        foreach (var name in new[] { "02-level1-start", "03-level1-run" })
        {
            var run = Look(report, folder, name, out var fields);
            Assert.Equal(("1", "1"), (fields["scene"], fields["levelNo"]));
            var (header, _) = JourneyReport.Region(fields, "levelText");
            Assert.True(RegionLook.Contrast(run, header) > 0.35f, $"{name}: the header's level text region looks blank");
        }

        var judging = Look(report, folder, "04-level1-judging", out _);
        var run1 = PngPicture.Load(Path.Combine(folder, "03-level1-run.png"));
        Assert.True(RegionLook.Difference(run1, judging) > 0.05f, "the judging moment looks like the run before it");

        var offer = Look(report, folder, "05-win-offer", out var offerFields);
        var (winPanel, _) = JourneyReport.Region(offerFields, "winPanel");
        Assert.True(RegionLook.ShareOf(offer, winPanel, PanelWhite) > 0.3f, "the win panel's white card is not up");
        // The level number has already moved from 1 to 2 while the offer is still on screen.
        Assert.Equal("2", offerFields["levelNo"]);

        var flying = Look(report, folder, "06-coins-flying", out _);
        // Difference averages 19 × 19 = 361 patches, and the flying coins cover few of them. Two
        // wholly changed patches are enough: 2 / 361 is about 0.0055.
        Assert.True(RegionLook.Difference(offer, flying) > 0.005f, "nothing changed on screen after the offer was declined");

        var stage = Look(report, folder, "07-stage-tutorial", out var stageFields);
        // Two wins' rewards; the coins picked up along the way depend on the route steered.
        Assert.Equal("2", stageFields["scene"]);
        int coins = int.Parse(stageFields["coins"]);
        // The lower bound is the price, so the purchase can be paid for and the kept amount cannot
        // be negative. With 250 coins, for example, 150 must remain.
        Assert.InRange(coins, TutorialPrice, 400);
        string kept = (coins - TutorialPrice).ToString();
        // The bound is 20 times the one for the flying coins, because here the whole view has to
        // change.
        Assert.True(RegionLook.Difference(flying, stage) > 0.1f, "the stage is not in view: the picture is much like the win panel's");

        var popup = Look(report, folder, "08-purchase-popup", out var popupFields);
        var (card, cardColour) = JourneyReport.Region(popupFields, "buyPopup");
        Assert.True(RegionLook.ShareOf(popup, card, cardColour) > 0.3f, "the purchase popup's card is not up");

        Look(report, folder, "09-showcase", out var showcaseFields);
        Assert.Equal(kept, showcaseFields["coins"]);

        var lose = Look(report, folder, "10-lose", out var loseFields);
        Assert.Equal(("3", "3"), (loseFields["scene"], loseFields["levelNo"]));
        var (losePanel, _) = JourneyReport.Region(loseFields, "losePanel");
        Assert.True(RegionLook.ShareOf(lose, losePanel, PanelWhite) > 0.3f, "the lose panel's white card is not up");

        Assert.Contains("retried level 3", report.Lines);
        // The state line must agree with the showcase picture: losing and retrying level 3 neither
        // costs nor earns stored coins.
        Assert.Equal(("3", "3", kept), Triple(report.First("state")!));
        return coins - TutorialPrice;
    }

    private static void CheckResumedLaunch(JourneyReport report, string folder, int kept)
    {
        // The first scene entered on the second launch must already have the level and coins of
        // the first, before anything is played.
        Assert.Equal(("3", "3", kept.ToString()), Triple(report.First("entered")!));
        var resumed = Look(report, folder, "11-resumed", out var fields);
        var (header, _) = JourneyReport.Region(fields, "levelText");
        Assert.True(RegionLook.Contrast(resumed, header) > 0.35f, "the resumed level's header text region looks blank");
        Look(report, folder, "12-resumed-win", out _);
        // The stage of the won level shows the prop bought on the first launch.
        Assert.Contains("0", report.First("state")!["stageProps"].Split(','));
        Look(report, folder, "13-random-run", out var randomFields);
        Assert.Equal("4", randomFields["scene"]);
    }

    private static void CheckStoredProgress(TempDataDir data, int levelNo, int coins)
    {
        // Reading the file as whole numbers also makes the check fail if a value of another type
        // is stored in it.
        var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(data.File(PlayerPrefs.FileName)))!;
        Assert.Equal((levelNo, coins), (prefs["levelNo"], prefs["coins"]));
        // The loaders work on static members that other tests in this process use too, so the old
        // values are kept and put back even when an assertion throws.
        var (player, props) = (SaveLoadGame.playerData, SaveLoadGame.clubPropsDB);
        try
        {
            // Fresh objects make sure that the flag and the prop come from the files the child
            // process wrote, not from memory.
            SaveLoadGame.playerData = new Player_Data();
            SaveLoadGame.clubPropsDB = new FashionPropsDB();
            Assert.True(SaveLoadGame.LoadPlayerData()!.hasCompletedFashionTutorial, "Settings.JSON does not hold the finished tutorial");
            // Exactly one prop, id 0, may be unlocked; the second launch then looks for the same
            // id among the stage props.
            Assert.Equal([0], SaveLoadGame.LoadFashionPropsData()!.UnlockedPropsID);
        }
        finally
        {
            (SaveLoadGame.playerData, SaveLoadGame.clubPropsDB) = (player, props);
        }
    }

    private static (string, string, string) Triple(Dictionary<string, string> fields) => (fields["scene"], fields["levelNo"], fields["coins"]);

    /// <summary>The picture of that name, checked to be a full window that is not blank, with its line's fields.</summary>
    private static PngPicture Look(JourneyReport report, string folder, string name, out Dictionary<string, string> fields)
    {
        // A missing picture fails with the whole report in the message, which shows how far the
        // journey got.
        fields = report.Picture(name) ?? throw new Xunit.Sdk.XunitException($"the journey took no picture '{name}':\n{string.Join('\n', report.Lines)}");
        var picture = PngPicture.Load(Path.Combine(folder, name + ".png"));
        Assert.Equal((540, 960), (picture.width, picture.height));
        // A plain fill has one colour or a few; more than 40 distinct ones are taken as a drawn
        // scene.
        Assert.True(picture.DistinctColours() > 40, $"{name} looks blank: {picture.DistinctColours()} colours");
        return picture;
    }
}
