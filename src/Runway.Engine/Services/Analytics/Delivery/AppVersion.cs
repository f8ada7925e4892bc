using System.Reflection;

namespace Runway.Engine;

/// <summary>The running program's version as its build stamped it (version and commit), sent with each event.</summary>
internal static class AppVersion
{
    private static string? current;

    public static string Current => current ??= Read();

    private static string Read()
    {
        var entry = Assembly.GetEntryAssembly();
        return entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
               ?? entry?.GetName().Version?.ToString()
               ?? "unknown";
    }
}
