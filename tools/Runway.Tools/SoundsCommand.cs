namespace Runway.Tools;

/// <summary>sounds --out DIR: writes each of the game's synthesised sound effects as a WAV file, to listen to anywhere.</summary>
internal static class SoundsCommand
{
    public static int Run(ToolArguments args)
    {
        string folder = args.RequiredText("out");
        args.RejectUnknown();
        Directory.CreateDirectory(folder);
        foreach (var clip in SoundBank.Shared.All)
        {
            string path = Path.Combine(folder, clip.name.Replace(' ', '-') + ".wav");
            File.WriteAllBytes(path, WavFile.Encode(clip.data, clip.frequency));
            Console.WriteLine($"{path} {clip.length:F2} s");
        }
        return 0;
    }
}
