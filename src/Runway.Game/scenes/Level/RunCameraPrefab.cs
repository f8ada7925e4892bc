using System.Numerics;

/// <summary>The run camera: behind and above the runner, looking down the catwalk, the runner in the lower third.</summary>
public static class RunCameraPrefab
{
    public static readonly Vector3 Offset = new(0f, 7.2f, -9.2f);
    public static readonly Vector3 Angles = new(27f, 0f, 0f);

    public static CameraController Build(GameObject runner)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.SetActive(false);
        go.transform.position = runner.transform.position + Offset;
        go.transform.eulerAngles = Angles;
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 400f;
        camera.backgroundColor = LevelLook.Sky;
        var follow = go.AddComponent<CameraController>();
        go.AddComponent<CameraShake>();
        follow.player = runner;
        follow.smoothSpeed = 0.2f;
        follow.sideFollow = 0.7f;
        return follow;
    }
}
