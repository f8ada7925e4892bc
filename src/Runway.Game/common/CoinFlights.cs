/// <summary>The flights of one counter's coins, each made the first time its coin flies.</summary>
public sealed class CoinFlights
{
    private readonly Dictionary<UINode, CoinFlight> flights = new();
    private readonly ICoinCounter counter;
    private readonly int pathPoints;

    public CoinFlights(ICoinCounter counter, int pathPoints)
    {
        this.counter = counter;
        this.pathPoints = pathPoints;
    }

    public CoinFlight For(UINode coin)
    {
        if (!flights.TryGetValue(coin, out var flight)) flights.Add(coin, flight = new CoinFlight(coin, counter, pathPoints));
        return flight;
    }
}
