/*
 * Tells sceneLoaded handlers how a scene was loaded; SceneManager passes Single.
 */
namespace Runway.Engine;

public enum LoadSceneMode
{
    Single,
    Additive,
}
