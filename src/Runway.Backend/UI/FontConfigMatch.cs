using System.Runtime.InteropServices;

namespace Runway.Backend.UI;

/// <summary>
/// The system's font configuration asked in-process, as its fc-match command would be: starting that command cost
/// the start-up some 40 ms, most of it the first process this one starts. Where the library is missing, there is no
/// answer and the caller looks in the usual install paths.
/// </summary>
internal static unsafe class FontConfigMatch
{
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    private static readonly Library? library = Library.Load();

    /// <summary>The file of the face the configuration picks for a pattern such as "sans-serif:bold"; null without one.</summary>
    public static string? File(string pattern)
    {
        if (library is not { } fc) return null;
        var name = Marshal.StringToCoTaskMemUTF8(pattern);
        var fileKey = Marshal.StringToCoTaskMemUTF8("file");
        void* query = null, match = null;
        try
        {
            // Each call makes the default configuration the first time; fontconfig guards that for threads.
            if (fc.Init() == 0 || (query = fc.NameParse((byte*)name)) is null) return null;
            fc.ConfigSubstitute(null, query, MatchPattern);
            fc.DefaultSubstitute(query);
            int result;
            if ((match = fc.FontMatch(null, query, &result)) is null) return null;
            byte* file;
            return fc.PatternGetString(match, (byte*)fileKey, 0, &file) == ResultMatch ? Marshal.PtrToStringUTF8((nint)file) : null;
        }
        finally
        {
            if (match is not null) fc.PatternDestroy(match);
            if (query is not null) fc.PatternDestroy(query);
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(fileKey);
        }
    }

    private sealed class Library
    {
        public delegate* unmanaged<int> Init;
        public delegate* unmanaged<byte*, void*> NameParse;
        public delegate* unmanaged<void*, void*, int, int> ConfigSubstitute;
        public delegate* unmanaged<void*, void> DefaultSubstitute;
        public delegate* unmanaged<void*, void*, int*, void*> FontMatch;
        public delegate* unmanaged<void*, byte*, int, byte**, int> PatternGetString;
        public delegate* unmanaged<void*, void> PatternDestroy;

        public static Library? Load()
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || !NativeLibrary.TryLoad("libfontconfig.so.1", out var handle)) return null;
            nint Entry(string name) => NativeLibrary.TryGetExport(handle, name, out var entry) ? entry : 0;
            var fc = new Library
            {
                Init = (delegate* unmanaged<int>)Entry("FcInit"),
                NameParse = (delegate* unmanaged<byte*, void*>)Entry("FcNameParse"),
                ConfigSubstitute = (delegate* unmanaged<void*, void*, int, int>)Entry("FcConfigSubstitute"),
                DefaultSubstitute = (delegate* unmanaged<void*, void>)Entry("FcDefaultSubstitute"),
                FontMatch = (delegate* unmanaged<void*, void*, int*, void*>)Entry("FcFontMatch"),
                PatternGetString = (delegate* unmanaged<void*, byte*, int, byte**, int>)Entry("FcPatternGetString"),
                PatternDestroy = (delegate* unmanaged<void*, void>)Entry("FcPatternDestroy"),
            };
            bool whole = fc.Init is not null && fc.NameParse is not null && fc.ConfigSubstitute is not null && fc.DefaultSubstitute is not null
                && fc.FontMatch is not null && fc.PatternGetString is not null && fc.PatternDestroy is not null;
            return whole ? fc : null;
        }
    }
}
