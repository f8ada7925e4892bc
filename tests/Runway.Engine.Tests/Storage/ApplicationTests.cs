namespace Runway.Engine.Tests.Storage;

public sealed class ApplicationTests : IDisposable
{
    private readonly Dictionary<string, string?> saved = new();
    private readonly string fakeHome = Directory.CreateTempSubdirectory("runway-home-").FullName;

    public ApplicationTests()
    {
        foreach (var name in new[] { Application.DataDirSetting, "XDG_DATA_HOME", "HOME" })
            saved[name] = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable("HOME", fakeHome);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Debug.Clear();
    }

    public void Dispose()
    {
        foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        Directory.Delete(fakeHome, recursive: true);
    }

    private string DefaultDirectory => OperatingSystem.IsLinux()
        ? Path.Combine(fakeHome, ".local", "share", "Runway")
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Runway");

    [Fact]
    public void The_setting_names_the_directory_which_is_created_on_first_use()
    {
        string wanted = Path.Combine(fakeHome, "custom", "data");
        Environment.SetEnvironmentVariable(Application.DataDirSetting, wanted);

        Assert.Equal(wanted, Application.persistentDataPath);
        Assert.True(Directory.Exists(wanted));
        Assert.Empty(Debug.Lines());
    }

    [Theory]
    [InlineData("relative/dir")]
    [InlineData("./here")]
    [InlineData("~/data")]
    [InlineData("   ")]
    public void A_setting_that_is_not_an_absolute_path_is_logged_once_and_the_default_used(string setting)
    {
        Environment.SetEnvironmentVariable(Application.DataDirSetting, setting);

        Assert.Equal(DefaultDirectory, Application.persistentDataPath);
        Assert.Equal(DefaultDirectory, Application.persistentDataPath);

        var line = Assert.Single(Debug.Lines());
        Assert.Contains(Application.DataDirSetting, line);
    }

    [Fact]
    public void Without_the_setting_the_platform_default_is_used()
    {
        Environment.SetEnvironmentVariable(Application.DataDirSetting, null);
        Assert.Equal(DefaultDirectory, Application.persistentDataPath);
    }

    [Fact]
    public void On_linux_an_absolute_xdg_data_home_is_the_parent_and_a_relative_one_is_ignored()
    {
        if (!OperatingSystem.IsLinux()) return;
        Environment.SetEnvironmentVariable(Application.DataDirSetting, null);
        string xdg = Path.Combine(fakeHome, "xdg");

        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Assert.Equal(Path.Combine(xdg, "Runway"), Application.persistentDataPath);

        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative");
        Assert.Equal(DefaultDirectory, Application.persistentDataPath);
    }
}
