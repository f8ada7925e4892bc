namespace Runway.Tests.Shared;

/// <summary>Sets environment variables for one test and puts back what was there before.</summary>
public sealed class EnvironmentScope : IDisposable
{
    private readonly List<(string name, string? previous)> saved = new();

    public EnvironmentScope Set(string name, string? value)
    {
        saved.Add((name, Environment.GetEnvironmentVariable(name)));
        Environment.SetEnvironmentVariable(name, value);
        return this;
    }

    public void Dispose()
    {
        for (int i = saved.Count - 1; i >= 0; i--) Environment.SetEnvironmentVariable(saved[i].name, saved[i].previous);
    }
}
