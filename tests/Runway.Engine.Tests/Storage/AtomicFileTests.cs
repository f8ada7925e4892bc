/*
 * Checks that AtomicFile.WriteAllBytes either replaces a file whole or throws and leaves the
 * target as it was. Each test works in its own temporary directory, where it sets up an old file
 * or an obstacle such as a planted link, and then looks at the outcome of one write.
 */
namespace Runway.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runway-atomic-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Replaces_the_old_contents_and_leaves_no_temporary_file()
    {
        string path = Path.Combine(dir, "a.save");
        // Five old bytes against two new ones: writing over the file without cutting it would
        // leave three behind.
        File.WriteAllBytes(path, new byte[] { 9, 9, 9, 9, 9 });

        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2 });

        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(dir));
    }

    [Fact]
    public void Links_planted_at_the_temporary_names_are_not_followed()
    {
        string path = Path.Combine(dir, "a.save");
        string outside = Path.Combine(dir, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        // Links wait at three temporary names in a row, so skipping just the first would not do.
        for (int ahead = 0; ahead < 3; ahead++) File.CreateSymbolicLink(AtomicFile.TemporaryName(path, ahead), outside);

        AtomicFile.WriteAllBytes(path, new byte[] { 7 });

        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(path));
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.False(SafeFile.IsLink(path));
    }

    [Fact]
    public void A_link_at_the_file_itself_is_refused_and_left_alone()
    {
        string path = Path.Combine(dir, "a.save");
        string outside = Path.Combine(dir, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(path, outside);

        Assert.Contains("symbolic link", Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[] { 7 })).Message);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.True(SafeFile.IsLink(path));
    }

    [Fact]
    public void A_failed_rename_throws_keeps_the_target_and_removes_the_temporary_file()
    {
        string path = Path.Combine(dir, "taken");
        // A file cannot be renamed over a directory, so the write fails at its last step, when the
        // temporary file already exists.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "x");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[] { 1 }));

        Assert.Equal("x", File.ReadAllText(Path.Combine(path, "inside")));
        Assert.Empty(Directory.GetFiles(dir, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_missing_directory_throws()
    {
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(Path.Combine(dir, "no", "a.save"), new byte[] { 1 }));
    }
}
