/// <summary>
/// The crowd's moment of judgement, on the spectators' trigger: when the runner crosses it the camera closes in on
/// her, the crowd's reaction plays (with confetti or grey puffs over it), and the rating badge pops over the crowd, before the end trigger brings the panel.
/// </summary>
public class JudgingMoment : Behaviour
{
    public CameraController? cameraController;
    public RatingBadge? badge;

    /// <summary>Thrown up over the crowd when it likes the outfit (confetti), or when it does not (grey puffs); off until then.</summary>
    public GameObject? cheer;
    public GameObject? boo;

    public bool HasJudged { get; private set; }

    public void Judge(int rating)
    {
        if (HasJudged) return;
        HasJudged = true;
        cameraController?.FrameRunner();
        badge?.Show(rating);
        (rating > 0 ? cheer : boo)?.SetActive(true);
    }
}
