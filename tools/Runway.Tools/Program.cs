/*
 * Picks a command from a table by the first argument, runs it with the arguments after that, and
 * returns its exit code as the process's own. A help request is answered before the table is
 * searched, and a missing or unknown name prints the help to the error stream. The exit code is 0
 * for help, 2 for a call that was typed wrongly and 1 for a run that ended in one of the failures
 * caught below.
 */
using Runway.Tools;
using Runway.Tools.Reliability;

// Each command takes the arguments after its name and returns the process exit code.
ToolCommand[] commands =
[
    new("validate", "load every content file and build every scene; print each problem as file: field: reason", ValidateCommand.Run),
    new("autoplay", "--levels 1-30 [--lose] [--human [--keys]] [--data-dir DIR]: a bot plays the levels headless, one line per level", AutoplayCommand.Run),
    new("bench", "[--headless-only]: speed and memory figures, one line per figure", BenchCommand.Run),
    new("soak", "--levels 300: plays many levels in a row and checks that nothing leaks", SoakCommand.Run),
    new("crashtest", "--rounds 200: kills a saving game at random moments and checks no file is lost or damaged", CrashTestCommand.Run),
    new("fuzz", "feeds damaged save files, preference files and remote answers to the readers", FuzzCommand.Run),
    new("screenshot", "--out file.png [--scene N | --demo] [--frames F] [--width W --height H] [--tap T]: one scene in a real window", ScreenshotCommand.Run),
    new("contactsheet", "--out sheet.png [--title] [--scenes 1-10]: several scenes in one real window, on one sheet", ContactSheetCommand.Run),
    new("pickups", "--out sheet.png [--ahead Z]: every garment's pickup on the runway, as the run camera sees it, on one sheet", PickupSheetCommand.Run),
    new("sounds", "--out DIR: writes each synthesised sound effect as a WAV file", SoundsCommand.Run),
    new("journey", "--out DIR [--data-dir DIR] [--resume]: plays a player's first session in the real window, with pictures", JourneyCommand.Run),
    new("crashtest-worker", "the game that crashtest kills", CrashWorkerCommand.Run, Listed: false),
    new("game-window", "the game in its window, as the window tests drive it with real X events", GameWindowCommand.Run, Listed: false),
];

if (args.Length == 1 && args[0] is "help" or "--help" or "-h")
{
    ToolHelp.Write(Console.Out, commands);
    return 0;
}

// The match is exact and case-sensitive and ignores Listed, so an unlisted command still runs when
// named in full.
var command = args.Length == 0 ? null : Array.Find(commands, c => c.Name == args[0]);
if (command is null)
{
    Console.Error.WriteLine(args.Length == 0 ? "Runway.Tools needs a command." : $"Runway.Tools has no command '{args[0]}'.");
    ToolHelp.Write(Console.Error, commands);
    return 2;
}

try
{
    // An empty args leaves command null and has already returned, so the span from 1 is valid,
    // though it may be empty.
    return command.Run(ToolArguments.Parse(args.AsSpan(1)));
}
catch (ToolArgumentException e)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 2;
}
catch (Exception e) when (e is InvalidOperationException or IOException)
{
    // Exceptions of other types are not caught here and end the process as unhandled.
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 1;
}
