/// <summary>
/// Keeps the runner's remotely tuned values inside what a player can play. A forward speed that is missing, not
/// positive, not finite or too fast to meet every trigger keeps the scene's speed; a side speed or smoothing time
/// outside its range takes the built-in value. Each rejected value is logged once.
/// </summary>
public static class RunnerTuning
{
    public const float MinForwardSpeed = 6f;
    public const float MaxForwardSpeed = 40f;
    public const float MinSideSpeed = 25f;
    public const float MaxSideSpeed = 90f;
    public const float MinSmoothing = 0.03f;
    public const float MaxSmoothing = 0.3f;

    private static readonly Dictionary<string, float> logged = new();

    public static float Forward(float remote, float sceneSpeed) =>
        Checked("PlayerMoveForwardSpeed", remote, MinForwardSpeed, MaxForwardSpeed, sceneSpeed);

    public static float Side(float remote, float fallback) => Checked("PlayerSideMoveSpeed", remote, MinSideSpeed, MaxSideSpeed, fallback);

    public static float Smoothing(float remote, float fallback) => Checked("PlayerXMoveSpeed", remote, MinSmoothing, MaxSmoothing, fallback);

    private static float Checked(string key, float remote, float min, float max, float fallback)
    {
        if (float.IsFinite(remote) && remote >= min && remote <= max) return remote;
        if (!logged.TryGetValue(key, out float last) || !last.Equals(remote))
        {
            logged[key] = remote;
            Debug.LogWarning($"remote tuning: {key} = {remote} is outside {min} to {max}; using {fallback}");
        }
        return fallback;
    }
}
