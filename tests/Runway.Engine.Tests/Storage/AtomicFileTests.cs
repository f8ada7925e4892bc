namespace Runway.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runway-atomic-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Replaces_the_old_contents_and_leaves_no_temporary_file()
    {
        string path = Path.Combine(dir, "a.save");
        File.WriteAllBytes(path, new byte[] { 9, 9, 9, 9, 9 });

        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2 });

        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(dir));
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_crash_is_overwritten()
    {
        string path = Path.Combine(dir, "a.save");
        File.WriteAllBytes(path + AtomicFile.TempSuffix, new byte[100]);

        AtomicFile.WriteAllBytes(path, new byte[] { 7 });

        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_failed_rename_throws_keeps_the_target_and_removes_the_temporary_file()
    {
        string path = Path.Combine(dir, "taken");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "x");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[] { 1 }));

        Assert.Equal("x", File.ReadAllText(Path.Combine(path, "inside")));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_missing_directory_throws()
    {
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(Path.Combine(dir, "no", "a.save"), new byte[] { 1 }));
    }
}
