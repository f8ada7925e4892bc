using System.Numerics;

/// <summary>
/// The goal under the theme chip while running: one card per piece the theme wants, each with the garment's picture,
/// ticking when the runner wears it and clearing when a flame thrower or a fan strips it. A random level's pieces are
/// shown once its model is dressed and the theme is fixed. The goal fades in when the start panel goes, which tells
/// the same in words.
/// </summary>
public class GoalStrip : Behaviour
{
    private const float TickTime = 0.3f;
    private const float CardPunch = 0.25f;
    private const float RevealTime = 0.3f;

    public ClothesHandler? outfit;
    public RandomClothesSelector? randomClothesSelector;
    public ThemeGoal? goal;
    public Image?[] cards = [];
    public Image?[] pictures = [];
    public Image?[] ticks = [];

    /// <summary>A picture per unique id, and the one that stands for "any dress".</summary>
    public Sprite?[] garmentPictures = [];
    public Sprite? anyDressPicture;

    /// <summary>The goal's group (the strip, and a random level's portrait), hidden while <see cref="startPanel"/> shows.</summary>
    public CanvasGroup? shown;
    public GameObject? startPanel;
    private bool revealed;

    private bool[] worn = [];
    private int[] pictured = [];

    public bool IsTicked(int piece) => piece >= 0 && piece < worn.Length && worn[piece];

    protected override void Awake()
    {
        worn = new bool[cards.Length];
        pictured = new int[cards.Length];
        Array.Fill(pictured, int.MinValue);
        foreach (var tick in ticks)
            if (tick is not null) tick.transform.localScale = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        Reveal();
        if (goal is null && randomClothesSelector is { ThemeFixed: true } selector) goal = ThemeGoal.For(selector.Theme);
        if (goal is null || outfit is null) return;
        var now = outfit.Outfit;
        int count = Math.Min(goal.Count, cards.Length);
        for (int i = 0; i < count; i++)
        {
            ShowGarment(i, goal.GarmentAt(i, now));
            bool wearing = goal.IsWorn(i, now);
            if (wearing != worn[i]) Tick(i, wearing);
        }
    }

    private void Reveal()
    {
        if (revealed || (startPanel is not null && startPanel.activeInHierarchy)) return;
        revealed = true;
        if (shown is not null) Tweens.Fade(shown, 1f, RevealTime);
    }

    private void ShowGarment(int piece, int garment)
    {
        if (pictured[piece] == garment || pictures[piece] is not { } picture) return;
        pictured[piece] = garment;
        picture.sprite = garment == ThemeGoal.AnyGarment ? anyDressPicture : garment >= 0 && garment < garmentPictures.Length ? garmentPictures[garment] : null;
        picture.color = picture.sprite is null ? Color.Clear : Color.White;
    }

    private void Tick(int piece, bool wearing)
    {
        worn[piece] = wearing;
        if (ticks[piece] is { } tick)
        {
            Tweens.KillTarget(tick.transform);
            Tweens.Scale(tick.transform, wearing ? 1f : 0f, wearing ? TickTime : TickTime * 0.5f).SetEase(wearing ? Ease.OutBack : Ease.InBack);
        }
        if (cards[piece] is { } card)
        {
            Tweens.KillTarget(card.transform);
            card.transform.localScale = Vector3.One;
            Tweens.PunchScale(card.transform, new Vector3(wearing ? CardPunch : -CardPunch), 0.35f, 1, 0f);
        }
    }
}
