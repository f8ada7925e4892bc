/*
 * Checks how the game's data directory is chosen: from its own setting, from XDG_DATA_HOME on
 * Linux, or from the platform default. The constructor records three environment variables and
 * points HOME at a temporary directory, and Dispose puts them back. These variables and the
 * working directory belong to the whole process, so a test that changes them must not let the
 * change outlive it.
 */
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
        // A null value removes the variable, so one that was unset before is unset again.
        foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        Directory.Delete(fakeHome, recursive: true);
    }

    /// <summary>
    /// On Linux this is the XDG fallback under HOME, so it lies in the temporary home; elsewhere
    /// the system names the parent folder.
    /// </summary>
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

    /// <summary>
    /// The tilde is not expanded, since that is the shell's work: ~/data becomes a directory named
    /// ~ inside the working directory.
    /// </summary>
    [Theory]
    [InlineData("relative/dir")]
    [InlineData("./here")]
    [InlineData("~/data")]
    public void A_relative_setting_is_taken_from_the_working_directory_as_command_line_programs_do(string setting)
    {
        string previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = fakeHome;
        try
        {
            Environment.SetEnvironmentVariable(Application.DataDirSetting, setting);

            Assert.Equal(Path.GetFullPath(Path.Combine(fakeHome, setting)), Application.persistentDataPath);
            Assert.Empty(Debug.Lines());
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    [Fact]
    public void A_blank_setting_is_logged_once_and_the_default_used()
    {
        Environment.SetEnvironmentVariable(Application.DataDirSetting, "   ");

        Assert.Equal(DefaultDirectory, Application.persistentDataPath);
        // The second read makes the single log line below a real check that the warning is not
        // repeated.
        Assert.Equal(DefaultDirectory, Application.persistentDataPath);

        Assert.Contains(Application.DataDirSetting, Assert.Single(Debug.Lines()));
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

        // Changed after a first read, so the path has to be worked out again and not remembered.
        // The XDG standard has relative paths ignored.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative");
        Assert.Equal(DefaultDirectory, Application.persistentDataPath);
    }
}
