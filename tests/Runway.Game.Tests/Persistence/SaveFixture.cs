/*
 * Gives each save test its own data directory and host, with the static save members set to null
 * and the log cleared. StringFile builds a save file byte by byte and TextOf takes one apart,
 * without the game's own code, so an error in the game's format cannot cancel itself out.
 */
using System.Text;
using Runway.Tools;

namespace Runway.Game.Tests.Persistence;

/// <summary>A fresh data directory and host, the save store's members cleared, and files built independently of the game.</summary>
public abstract class SaveFixture : IDisposable
{
    protected static readonly byte[] Preamble =
    {
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x06, 0x01, 0x00, 0x00, 0x00,
    };

    private readonly TempDataDir dir = new();
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    protected SaveFixture()
    {
        SaveLoadGame.playerData = null;
        SaveLoadGame.clubPropsDB = null;
        SaveLoadGame.clubCharsData = null;
        Debug.Clear();
    }

    public void Dispose()
    {
        // Disposed in reverse order of creation, so the host is gone before its data directory.
        host.Dispose();
        dir.Dispose();
        GC.SuppressFinalize(this);
    }

    protected string PlayerFile => Application.persistentDataPath + SaveLoadGame.playerDataFileName;

    protected string PropsFile => Application.persistentDataPath + SaveLoadGame.clubPropsDataFileName;

    protected string CharsFile => Application.persistentDataPath + SaveLoadGame.clubCharsDataFileName;

    /// <summary>The stream the game writes: the header, a string record of the text, the end record.</summary>
    protected static byte[] StringFile(byte[] utf8)
    {
        var bytes = new List<byte>(Preamble);
        int n = utf8.Length;
        // The length is written seven bits at a time, lowest first, with the high bit set while
        // more follow: 200 becomes 0xC8, 0x01.
        while (n >= 0x80)
        {
            bytes.Add((byte)(n | 0x80));
            n >>= 7;
        }
        bytes.Add((byte)n);
        bytes.AddRange(utf8);
        bytes.Add(0x0B);
        return bytes.ToArray();
    }

    protected static byte[] StringFile(string text) => StringFile(Encoding.UTF8.GetBytes(text));

    protected static string TextOf(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal(Preamble, bytes[..22]);
        Assert.Equal(0x0B, bytes[^1]);
        int at = 22, n = 0, shift = 0;
        byte b;
        do
        {
            b = bytes[at++];
            n |= (b & 0x7F) << shift;
            shift += 7;
        } while ((b & 0x80) != 0);
        // Text and end byte must fill the file exactly, with nothing between or after them.
        Assert.Equal(bytes.Length, at + n + 1);
        return Encoding.UTF8.GetString(bytes, at, n);
    }
}
