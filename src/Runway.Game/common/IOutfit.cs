/// <summary>The wardrobe and slots of a dressed character, as the outfit rules change them.</summary>
public interface IOutfit
{
    GameObject?[] Items { get; }
    GameObject? Hair { get; }
    bool HasExtraClothes { get; }
    int State { get; set; }
    GameObject? LastDress { get; set; }
    GameObject? LastTop { get; set; }
    GameObject? LastBottom { get; set; }
    GameObject? LastFootWear { get; set; }
    int LastDressIndex { get; set; }
    int LastTopIndex { get; set; }
    int LastBottomIndex { get; set; }
    int LastFootWearIndex { get; set; }
}
