using System.Text;

namespace Runway.Engine.Tests.Services.Analytics;

/// <summary>The delivery's files in the data folder: a damaged one is set aside byte for byte, a link is never followed.</summary>
public sealed class DeliveryFilesTests
{
    public static TheoryData<string, string, byte[]> DamagedFiles => new()
    {
        { "outbox cut short", AnalyticsOutbox.FileName, Encoding.UTF8.GetBytes("{\"events\":[{\"uid\":\"a\",\"ti") },
        { "outbox of another layout", AnalyticsOutbox.FileName, Encoding.UTF8.GetBytes("{\"events\":[{\"uid\":1}]}") },
        { "outbox not UTF-8", AnalyticsOutbox.FileName, new byte[] { 0x7B, 0xC3, 0x28, 0x7D } },
        { "install id of text", InstallId.FileName, Encoding.UTF8.GetBytes("not an id at all\n") },
        { "install id too short", InstallId.FileName, Encoding.UTF8.GetBytes("0123456789abcdef") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_byte_for_byte_and_delivery_goes_on(string kind, string file, byte[] damaged)
    {
        using var f = new DeliveryFixture();
        Directory.CreateDirectory(f.Data.Path);
        File.WriteAllBytes(f.Data.File(file), damaged);

        f.Start();
        DeliveryFixture.Send(ProgressionStatus.Start, "Level-1");
        Assert.True(AnalyticsService.WaitDelivered(DeliveryFixture.PatienceMs), kind);

        var aside = Assert.Single(Directory.GetFiles(f.Data.Path, file + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var record = Assert.Single(f.Collector.Records());
        Assert.Equal(File.ReadAllText(f.Data.File(InstallId.FileName)).Trim(), record.Text("install.id"));
        Assert.Contains(Debug.Lines(), l => l.Contains("unusable") && l.Contains(file));
    }

    [Theory]
    [InlineData(AnalyticsOutbox.FileName)]
    [InlineData(InstallId.FileName)]
    public void A_symbolic_link_in_place_of_a_file_is_not_followed_out_of_the_data_folder(string file)
    {
        using var f = new DeliveryFixture();
        string outside = Path.Combine(Path.GetTempPath(), "runway-outside-" + Guid.NewGuid().ToString("N"));
        string outsideTemp = outside + "-temp";
        try
        {
            File.WriteAllText(outside, "{\"events\":[]}");
            File.WriteAllText(outsideTemp, "kept");
            Directory.CreateDirectory(f.Data.Path);
            File.CreateSymbolicLink(f.Data.File(file), outside);
            File.CreateSymbolicLink(f.Data.File(file) + AtomicFile.TempSuffix, outsideTemp);

            f.Start();
            DeliveryFixture.Send(ProgressionStatus.Start, "Level-1");
            Assert.True(AnalyticsService.WaitDelivered(DeliveryFixture.PatienceMs));

            Assert.Equal("{\"events\":[]}", File.ReadAllText(outside));
            Assert.Equal("kept", File.ReadAllText(outsideTemp));
            Assert.Null(new FileInfo(f.Data.File(file)).LinkTarget);
            Assert.Single(f.Collector.Records());
        }
        finally
        {
            File.Delete(outside);
            File.Delete(outsideTemp);
        }
    }
}
