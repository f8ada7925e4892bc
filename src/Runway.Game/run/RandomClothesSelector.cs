/*
 * Start either shows the outfit saved by an earlier run or draws a new one, depending on a
 * PlayerPrefs flag. A coroutine reads the result back half a second later. The two share nothing
 * but the active state of the garments, so dressing must be finished before that read. The read
 * fills the ids behind Theme and saves the unique ids, which ShowStored later uses as indexes into
 * uniqueClothing.
 */
using System.Collections;

/// <summary>Dresses the display character of a random-theme level and fixes the theme the runner is rated against.</summary>
public class RandomClothesSelector : Behaviour
{
    private static readonly WaitForSeconds ConflictDelay = new(0.01f);
    private static readonly WaitForSeconds ThemeDelay = new(0.5f);

    public ClothesHandler? clothesHandlers;
    public GameObject? hair;
    public GameObject[] Top = Array.Empty<GameObject>();
    public GameObject[] bottom = Array.Empty<GameObject>();
    public GameObject[] shoes = Array.Empty<GameObject>();
    public GameObject[] skirts = Array.Empty<GameObject>();
    public GameObject[] pants = Array.Empty<GameObject>();
    public int TopTypeId;
    public int TopUniqueId;
    public int BottomTypeId;
    public int BottomUniqueId;
    public int ShoesTypeId;
    public int ShoesUniqueId;

    /// <summary>The theme the runner is rated against: the unique ids of the drawn top, bottom and shoes.</summary>
    public RandomTheme Theme => new(TopUniqueId, BottomUniqueId, ShoesUniqueId);

    /// <summary>True once the theme's ids have been read from the dressed model (half a second in).</summary>
    public bool ThemeFixed { get; private set; }

    protected override void Start()
    {
        // The coroutine waits before it looks at a garment, so starting it ahead of the dressing
        // still reads the finished outfit.
        StartCoroutine(nameof(GetCLothestype), GetCLothestype());
        clothesHandlers = GetComponent<ClothesHandler>();
        HideWardrobe();
        Debug.Log(PlayerPrefs.GetInt(PreferenceKeys.TopUnique, 0).ToString());
        if (PlayerPrefs.GetInt(PreferenceKeys.IsRandomLevel, 0) < 1)
        {
            GenerateRandomClothes();
            return;
        }
        ShowStored(PreferenceKeys.TopUnique);
        ShowStored(PreferenceKeys.BottomUnique);
        ShowStored(PreferenceKeys.ShoesUnique);
        // The flag buys one replay: the next Start draws a new outfit unless it is set again.
        PlayerPrefs.SetInt(PreferenceKeys.IsRandomLevel, 0);
    }

    private void HideWardrobe()
    {
        if (clothesHandlers is null) return;
        foreach (var item in clothesHandlers.uniqueClothing) item?.SetActive(false);
    }

    /// <summary>Shows the stored garment; a stored index the wardrobe does not hold shows nothing.</summary>
    private void ShowStored(string key)
    {
        if (clothesHandlers is null) return;
        // A key that was never written reads as 0, which shows the first wardrobe entry.
        int index = PlayerPrefs.GetInt(key, 0);
        var items = clothesHandlers.uniqueClothing;
        if (index >= 0 && index < items.Length) items[index]?.SetActive(true);
    }

    public void GenerateRandomClothes()
    {
        HideWardrobe();
        if (Top.Length == 0 || bottom.Length == 0 || shoes.Length == 0) return;
        int t = Rng.Range(0, Top.Length);
        int b = Rng.Range(0, bottom.Length);
        int s = Rng.Range(0, shoes.Length);
        Top[t].SetActive(true);
        bottom[b].SetActive(true);
        ManageConflicts(t, s);
    }

    /// <summary>
    /// Shoes 5 swap the drawn bottom for a skirt, but top 6 takes precedence and brings pants. With
    /// t = 2, s = 5 the shoes stay and a skirt shows; with t = 6, s = 5 shoes 6 and pants show.
    /// </summary>
    private void ManageConflicts(int t, int s)
    {
        if (s == 5 && t != 6)
        {
            ShowShoes(5);
            StartCoroutine(SetSkirts(true));
            StartCoroutine(SetPants(false));
        }
        else if (t == 6)
        {
            ShowShoes(s == 5 ? 6 : s);
            StartCoroutine(SetSkirts(false));
            StartCoroutine(SetPants(true));
        }
        else
        {
            ShowShoes(s);
        }
        if (t == 3) hair?.SetActive(false);
    }

    private void ShowShoes(int index)
    {
        if (index < shoes.Length) shoes[index].SetActive(true);
    }

    /// <summary>
    /// The drawn bottoms are hidden before the wait and the skirt is switched afterwards. SetPants
    /// hides them too, so without the pause its pass could hide a skirt that is also listed in
    /// bottom.
    /// </summary>
    private IEnumerator SetSkirts(bool tf)
    {
        SetBottom(false);
        yield return ConflictDelay;
        if (skirts.Length > 0) skirts[Rng.Range(0, skirts.Length)].SetActive(tf);
    }

    private IEnumerator SetPants(bool tf)
    {
        SetBottom(false);
        yield return ConflictDelay;
        if (pants.Length > 0) pants[Rng.Range(0, pants.Length)].SetActive(tf);
    }

    private void SetBottom(bool shown)
    {
        foreach (var item in bottom) item.SetActive(shown);
    }

    private IEnumerator GetCLothestype()
    {
        yield return ThemeDelay;
        ReadActive(Top, ref TopTypeId, ref TopUniqueId);
        ReadActive(bottom, ref BottomTypeId, ref BottomUniqueId);
        ReadActive(shoes, ref ShoesTypeId, ref ShoesUniqueId);
        PlayerPrefs.SetInt(PreferenceKeys.TopUnique, TopUniqueId);
        PlayerPrefs.SetInt(PreferenceKeys.BottomUnique, BottomUniqueId);
        PlayerPrefs.SetInt(PreferenceKeys.ShoesUnique, ShoesUniqueId);
        ThemeFixed = true;
    }

    /// <summary>
    /// The loop does not stop at a match, so the last active entry with a ClothesInfo wins. If
    /// there is none, both ids keep their previous values.
    /// </summary>
    private static void ReadActive(GameObject[] entries, ref int typeId, ref int uniqueId)
    {
        foreach (var entry in entries)
        {
            if (!entry.activeSelf) continue;
            var info = entry.GetComponent<ClothesInfo>();
            if (info is null) continue;
            var ids = info.GetInfo();
            typeId = ids[0];
            uniqueId = ids[1];
        }
    }
}
