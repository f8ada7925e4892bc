namespace Runway.Engine;

/// <summary>
/// A picture the interface can draw. Either a render of a model (made by the window host on first use, so it looks
/// exactly like the model in the scene) or nothing at all when running headless.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, GameObject? model, int width, int height)
    {
        this.name = name;
        sourceModel = model;
        this.width = width;
        this.height = height;
    }

    public string name { get; }

    /// <summary>The model this picture shows; the backend renders it off screen.</summary>
    public GameObject? sourceModel { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>Opaque handle owned by the drawing backend (a texture), null until drawn once.</summary>
    public object? backendHandle { get; set; }

    public static Sprite FromModel(string name, GameObject model, int width = 256, int height = 256) => new(name, model, width, height);
}
