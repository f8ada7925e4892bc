/*
 * Builds an inactive coin as a still root, holding the trigger and handler, with a spinning child
 * that carries the visible parts. Keeping the spin on the child stops the trigger box from turning
 * with the coin.
 */
using System.Numerics;

/// <summary>
/// A gold coin hovering over the runway, turning slowly. All its parts share one material of its own, so its fade
/// when collected touches no other coin.
/// </summary>
public static class CoinPrefab
{
    public const float HoverHeight = 0.75f;

    public static GameObject Build(LevelCoin coin) => Build(new Vector3(coin.X, 0f, coin.Z));

    public static GameObject Build(Vector3 position)
    {
        var root = new GameObject("Coin");
        root.SetActive(false);
        root.transform.position = position + new Vector3(0f, HoverHeight, 0f);
        var face = new GameObject("Face", root.transform);
        face.AddComponent<IdleSpin>().degreesPerSecond = 150f;
        var gold = new Material(RunwayColors.Gold) { emission = 0.22f };
        var upright = new Vector3(90f, 0f, 0f);
        // Disc, emboss and mark are 0.07, 0.1 and 0.12 thick around one centre, so each stands out
        // from the last on both faces.
        ModelBuilder.AddPart(face.transform, "Disc", Mesh.Cylinder(0.3f, 0.07f), gold, Vector3.Zero, upright, Vector3.One);
        ModelBuilder.AddPart(face.transform, "Emboss", Mesh.Cylinder(0.2f, 0.1f), gold, Vector3.Zero, upright, Vector3.One);
        ModelBuilder.AddPart(face.transform, "Mark", Mesh.Box(new Vector3(0.07f, 0.22f, 0.12f)), gold, Vector3.Zero);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(0.9f, 1.2f, 0.9f);
        var coin = root.AddComponent<CoinHandler>();
        coin.offset = 0.25f;
        coin.duration = 0.8f;
        coin.fadeEaseType = Ease.OutQuad;
        coin.fadeDuratrion = 0.3f;
        // A world height, not a distance: a coin placed at y = 0 hovers at 0.75 and gets 3.75
        // here, so root's position must be set first.
        coin.fadeOffsetY = root.transform.position.Y + 3f;
        coin.fadeOffsetYTime = 0.45f;
        return root;
    }
}
