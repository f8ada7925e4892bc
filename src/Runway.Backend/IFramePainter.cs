namespace Runway.Backend;

/// <summary>
/// Something the window host draws every frame after the 3D scene, in screen space and in registration order
/// (the interface, debug overlays). Prepare runs just before the window opens, for work that needs no GL context;
/// Load once the window exists; Unload before it closes.
/// </summary>
public interface IFramePainter
{
    void Prepare()
    {
    }

    /// <summary>
    /// On the thread that builds the first scene while the window opens, just before the build, while nothing else
    /// touches the world: false when the painter cannot be ready without the window, and the scene is built after it.
    /// </summary>
    bool ReadyForScene() => true;

    void Load();

    void Draw();

    void Unload();
}
