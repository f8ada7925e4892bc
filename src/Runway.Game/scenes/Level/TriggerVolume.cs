/*
 * Builds an inactive trigger box whose width follows the level's ClampPos.
 */
using System.Numerics;

/// <summary>An invisible trigger box across the catwalk.</summary>
public static class TriggerVolume
{
    public static GameObject Build(string name, string tag, LevelData level, float z)
    {
        var go = new GameObject(name) { tag = tag };
        go.SetActive(false);
        // Centred at 1 and 3 high, it spans y -0.5 to 2.5, covering the runner's 1.8-high box.
        go.transform.position = new Vector3(0f, 1f, z);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(LevelLayout.TriggerWidth(level.ClampPos), 3f, LevelLayout.TriggerDepth);
        return go;
    }
}
