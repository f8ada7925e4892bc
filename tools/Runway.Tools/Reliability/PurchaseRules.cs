namespace Runway.Tools.Reliability;

/// <summary>
/// What a purchase must have stored with it, by the stage's content: its price paid, the dancers it brings, and the
/// tutorial counted as done once the dance floor is owned. A state that breaks one holds half a purchase.
/// </summary>
public sealed class PurchaseRules
{
    private readonly Dictionary<int, StageProp> props;

    private PurchaseRules(IEnumerable<StageProp> props) => this.props = props.ToDictionary(p => p.Index);

    /// <summary>The rules of the game's own stage, its props at the content's prices (the crash test plays without remote tuning).</summary>
    public static PurchaseRules FromContent() => new(GameContent.Set.Stage?.Props ?? []);

    public IEnumerable<string> Broken(SavedState before, SavedState after)
    {
        foreach (int id in after.Props)
        {
            if (!props.TryGetValue(id, out var prop)) continue;
            var missing = prop.Chars.Except(after.Characters).ToList();
            if (missing.Count > 0) yield return $"prop {id} is owned without its dancers [{string.Join(',', missing)}]";
        }
        if (after.Props.Contains(0) && !after.Tutorial) yield return "the dance floor is owned but the tutorial is not done";
        var bought = after.Props.Except(before.Props).Where(props.ContainsKey).ToList();
        double price = bought.Sum(id => (double)props[id].DefaultPrice);
        if (bought.Count > 0 && before.Coins - after.Coins < price)
            yield return $"props [{string.Join(',', bought)}] were bought for {before.Coins - after.Coins} coins; they cost {price}";
    }
}
