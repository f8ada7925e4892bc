/// <summary>Builds an outfit from pickups written "type:id type:id ..." ("0:0" is a hazard).</summary>
internal static class OutfitSequence
{
    public static OutfitModel Wear(string sequence)
    {
        var outfit = OutfitModel.Default;
        foreach (string step in sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(':');
            outfit = outfit.Apply(int.Parse(parts[0]), int.Parse(parts[1]));
        }
        return outfit;
    }
}
