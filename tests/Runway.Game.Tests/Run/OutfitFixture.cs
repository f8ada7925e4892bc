/*
 * Builds the smallest scene in which a ClothesHandler can work, so that outfit tests can send it
 * picks directly without a level or a collision. The constructor creates the objects, wires the
 * handler and runs one frame; tests then call Pick and read Handler, Hair or Shown. Each fixture
 * owns its host and must be disposed.
 */
namespace Runway.Game.Tests.Run;

/// <summary>A bare character with every garment 0..55 as its own child object, plus hair.</summary>
internal sealed class OutfitFixture : IDisposable
{
    public OutfitFixture(bool extras = false)
    {
        Host = new HeadlessHost(new Action[] { () => { } });
        Host.LoadScene(0);
        var root = new GameObject("character");
        // The root stays inactive until the handler's fields are assigned, so the handler does not
        // become active with them unset.
        root.SetActive(false);
        Hair = new GameObject("hair", root.transform);
        Items = new GameObject?[56];
        for (int i = 0; i < Items.Length; i++)
        {
            Items[i] = new GameObject("item" + i, root.transform);
            // Garments 0 and 1 are the default top and bottom, the only ones shown at the start.
            Items[i]!.SetActive(i <= 1);
        }
        Handler = root.AddComponent<ClothesHandler>();
        Handler.uniqueClothing = Items;
        Handler.hair = Hair;
        Handler.hasExtraClothes = extras;
        root.SetActive(true);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameObject Hair { get; }
    public GameObject?[] Items { get; }
    public ClothesHandler Handler { get; }

    /// <summary>Applies picks written as "type:id" separated by spaces, e.g. "2:8 3:9 4:16".</summary>
    public void Pick(string picks)
    {
        // An empty string applies no picks, which lets a table row test the untouched outfit.
        foreach (var p in picks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = p.Split(':');
            Handler.NewClothingCollected(int.Parse(parts[0]), int.Parse(parts[1]));
        }
    }

    public bool Shown(int id) => Items[id]!.activeSelf;

    public void Dispose() => Host.Dispose();
}
