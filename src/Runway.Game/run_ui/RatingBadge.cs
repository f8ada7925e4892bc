using System.Numerics;

/// <summary>
/// The crowd's verdict over the crowd: a badge that pops in at the spectator trigger, counts the rating up with its
/// stars (or shows the boo of a failing outfit), follows its point over the crowd on screen, and fades away once an
/// end panel covers the run.
/// </summary>
public class RatingBadge : Behaviour
{
    private const float PopTime = 0.35f;
    private const float CountTime = 0.7f;
    private const float ScreenMargin = 0.12f;

    // Below the goal strip, which stands under the header.
    private const float MinHeight = 0.34f;

    private static readonly string[] Numbers = Enumerable.Range(0, 101).Select(n => n.ToString()).ToArray();

    /// <summary>The world point the badge stands over.</summary>
    public Transform? anchor;
    public CanvasGroup? group;
    public Label? ratingText;
    public Label? verdictText;
    public Image?[] stars = [];
    public Image? boo;
    public Color litStar = Color.White;
    public Color unlitStar = Color.Clear;

    /// <summary>Shown over the run once the level has ended; the badge leaves when it appears.</summary>
    public GameObject? hideWhenShown;

    private Action<float>? countStep;
    private int starsLit;
    private int target;
    private bool leaving;

    public bool IsShown => gameObject.activeSelf && !leaving;

    public void Show(int rating)
    {
        target = Math.Clamp(rating, 0, 100);
        starsLit = rating > 0 ? PlayerController.StarsFor(rating) : 0;
        gameObject.SetActive(true);
        Follow();
        transform.localScale = Vector3.Zero;
        Tweens.Scale(transform, 1f, PopTime).SetEase(Ease.OutBack);
        if (verdictText is not null) verdictText.text = Verdict(rating);
        if (boo is not null) boo.gameObject.SetActive(starsLit == 0);
        for (int i = 0; i < stars.Length; i++) stars[i]?.gameObject.SetActive(starsLit > 0);
        countStep ??= CountTo;
        CountTo(0f);
        Tweens.Float(0f, target, CountTime, countStep).SetDelay(PopTime * 0.5f);
    }

    /// <summary>The word over the number: the crowd's mood at each rating.</summary>
    public static string Verdict(int rating) => rating switch
    {
        >= 100 => "PERFECT!",
        >= 75 => "GREAT!",
        > 0 => "NICE",
        _ => "BOO!",
    };

    private void CountTo(float value)
    {
        int shown = Math.Clamp((int)value, 0, 100);
        if (ratingText is not null) ratingText.text = Numbers[shown];
        // Each star lights as the count passes its share of the rating, with a pop.
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } star) continue;
            bool lit = i < starsLit && shown >= target * (i + 1) / Math.Max(starsLit, 1);
            if (lit && star.color != litStar) Light(star);
            else if (!lit) star.color = unlitStar;
        }
    }

    private void Light(Image star)
    {
        star.color = litStar;
        Tweens.KillTarget(star.transform);
        star.transform.localScale = Vector3.One;
        Tweens.PunchScale(star.transform, new Vector3(0.5f), 0.3f, 1, 0f);
    }

    protected override void LateUpdate()
    {
        Follow();
        if (leaving || hideWhenShown is null || !hideWhenShown.activeInHierarchy) return;
        leaving = true;
        if (group is not null) Tweens.Fade(group, 0f, 0.25f);
    }

    /// <summary>Over the anchor while it is in front of the camera, kept inside the screen; held still while it is not.</summary>
    private void Follow()
    {
        var camera = Camera.main;
        if (camera is null || anchor is null) return;
        var screen = camera.WorldToScreenPoint(anchor.position);
        if (screen.Z <= camera.nearClipPlane) return;
        float w = Screen.width, h = Screen.height;
        screen.X = Math.Clamp(screen.X, w * ScreenMargin, w * (1f - ScreenMargin));
        screen.Y = Math.Clamp(screen.Y, h * MinHeight, h * 0.6f);
        transform.position = new Vector3(screen.X, screen.Y, 0f);
    }
}
