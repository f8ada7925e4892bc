using Runway.Tools;
using Runway.Tools.Reliability;

// Each command takes the arguments after its name and returns the process exit code.
var commands = new Dictionary<string, Func<ToolArguments, int>>(StringComparer.Ordinal)
{
    ["screenshot"] = ScreenshotCommand.Run,
    ["autoplay"] = AutoplayCommand.Run,
    ["validate"] = ValidateCommand.Run,
    ["contactsheet"] = ContactSheetCommand.Run,
    ["fuzz"] = FuzzCommand.Run,
    ["bench"] = BenchCommand.Run,
    ["journey"] = JourneyCommand.Run,
    ["soak"] = SoakCommand.Run,
    ["crashtest"] = CrashTestCommand.Run,
    ["crashtest-worker"] = CrashWorkerCommand.Run,
};

if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
{
    Console.Error.WriteLine($"usage: Runway.Tools <command> [options]; commands: {string.Join(", ", commands.Keys)}");
    return 2;
}

try
{
    return command(ToolArguments.Parse(args.AsSpan(1)));
}
catch (ToolArgumentException e)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 2;
}
catch (Exception e) when (e is InvalidOperationException or IOException)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 1;
}
