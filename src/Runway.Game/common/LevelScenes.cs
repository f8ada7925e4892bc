/// <summary>Which level scene plays a level number: levels cycle through the thirty level scenes.</summary>
public static class LevelScenes
{
    public const int Count = 30;

    /// <summary>Level n plays scene n mod 30, a remainder of 0 giving 30. A damaged, non-positive number still lands on a real scene.</summary>
    public static int SceneFor(int levelNo)
    {
        int r = levelNo % Count;
        return r <= 0 ? r + Count : r;
    }
}
