/// <summary>
/// The crowd's moment of judgement, on the spectators' trigger: when the runner crosses it the camera closes in on
/// her, the crowd's reaction plays, and the rating badge pops over the crowd, before the end trigger brings the panel.
/// </summary>
public class JudgingMoment : Behaviour
{
    public CameraController? cameraController;
    public RatingBadge? badge;

    public bool HasJudged { get; private set; }

    public void Judge(int rating)
    {
        if (HasJudged) return;
        HasJudged = true;
        cameraController?.FrameRunner();
        badge?.Show(rating);
    }
}
