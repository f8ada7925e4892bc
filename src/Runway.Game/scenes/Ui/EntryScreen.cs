/// <summary>
/// A built title screen: camera, light and the 3D showpiece, the title canvas with the tap button, and the landing
/// sign that outlives the scene. Every root comes back inactive.
/// </summary>
public sealed record EntryScreen(GameObject camera, GameObject light, GameObject showpiece, GameObject titleCanvas, GameObject landing,
    LevelSelector selector, LandingPage landingPage, Button tapButton)
{
    public IReadOnlyList<GameObject> roots => new[] { camera, light, showpiece, titleCanvas, landing };
}
