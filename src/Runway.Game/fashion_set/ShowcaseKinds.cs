/// <summary>
/// The showcases a prop can play, by the name the stage file gives them: one row each. The stage reader accepts
/// exactly these names and the stage builder adds the row's component to the prop.
/// </summary>
public static class ShowcaseKinds
{
    public const string Orbital = "orbital";
    public const string OrbitalLights = "orbital-lights";

    private static readonly Dictionary<string, Func<GameObject, FashionPropAnimator>> kinds = new(StringComparer.Ordinal)
    {
        [Orbital] = prop => prop.AddComponent<FashionPropAnimOrbital>(),
        [OrbitalLights] = prop => prop.AddComponent<FashionPropAnimOrbitalLights>(),
    };

    public static IEnumerable<string> Names => kinds.Keys;

    public static bool IsKnown(string name) => kinds.ContainsKey(name);

    /// <summary>Adds the showcase of that name to the prop; a name the stage check rejects gets the orbital one.</summary>
    public static FashionPropAnimator Add(GameObject prop, string name)
    {
        if (kinds.TryGetValue(name, out var add)) return add(prop);
        Debug.LogWarning($"stage prop '{prop.name}': unknown showcase \"{name}\", played as \"{Orbital}\"");
        return kinds[Orbital](prop);
    }
}
