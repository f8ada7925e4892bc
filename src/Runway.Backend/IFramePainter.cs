namespace Runway.Backend;

/// <summary>
/// Something the window host draws every frame after the 3D scene, in screen space and in registration order
/// (the interface, debug overlays). Load runs once the window exists; Unload before it closes.
/// </summary>
public interface IFramePainter
{
    void Load();

    void Draw();

    void Unload();
}
