namespace Runway.Backend;

/// <summary>One layer of a frame's drawing: loads its resources once, draws every frame, unloads at shutdown.</summary>
public interface IFramePainter
{
    void Load();

    void Draw();

    void Unload();
}
