/*
 * Flies one coin and its trail through CoinFlight by stepping simulated time, and checks where
 * both stand and how often the payout reaches the counter. The constructor builds a one-scene
 * host, a camera, a canvas and the coin, and each test then calls Show before it starts a flight.
 * The nested Counter supplies the path, the trail's camera and its depth, and records landings in
 * a list that the tests read.
 */
using System.Numerics;

namespace Runway.Game.Tests.Ui;

/// <summary>One coin of a payout on a bare canvas, flown into a stand-in counter.</summary>
public sealed class CoinFlightTests : IDisposable
{
    private const float Share = 2.5f;
    private const float TrailDepth = 2f;
    private static readonly Vector3 Spread = new(120f, 300f, 0f);
    private static readonly Vector3 WayPoint = new(60f, 200f, 0f);
    private static readonly Vector3 CounterPoint = new(400f, 40f, 0f);

    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly Counter counter = new();
    private readonly UINode coin;
    private readonly GameObject trail;
    private readonly Transform start;
    private readonly CoinFlight flight;

    public CoinFlightTests()
    {
        host.LoadScene(0);
        counter.camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UiKit.Canvas("Canvas", 0);
        canvas.gameObject.SetActive(true);
        coin = UiKit.FlyingCoin(canvas.transform, 0);
        start = UiKit.Node(canvas.transform, "Start", UiKit.Centre, Vector2.Zero, Vector2.Zero).transform;
        trail = new GameObject("Trail");
        trail.SetActive(false);
        flight = new CoinFlight(coin, counter, 2);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_coin_spreads_out_then_curves_into_the_counter_with_its_trail_and_lands_its_share_once()
    {
        flight.Show(start, trail);
        Assert.True(coin.gameObject.activeSelf && trail.activeSelf);
        Assert.Equal(start.position, coin.transform.position);
        AssertTrailOnCoin();

        flight.SpreadThenCurve(Spread, Share);
        // Half a second completes the spread, so the coin must be at Spread with nothing landed
        // yet; the next 0.55 s covers the curve, for a flight of just over one second in total.
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(Spread, coin.transform.position) < 0.5f, $"the coin spread to {coin.transform.position}");
        AssertTrailOnCoin();
        Assert.Empty(counter.landings);

        host.RunSeconds(0.55f);
        Assert.Equal(new[] { Share }, counter.landings);
        Assert.True(Vector3.Distance(CounterPoint, coin.transform.position) < 0.5f, $"the coin landed at {coin.transform.position}");
        Assert.False(coin.gameObject.activeSelf || trail.activeSelf);
        // A further second shows that a finished flight does not pay its share again.
        host.RunSeconds(1f);
        Assert.Single(counter.landings);
    }

    [Fact]
    public void A_coin_curving_at_once_lands_after_half_a_second()
    {
        flight.Show(start, trail);
        flight.CurveOnly(Share);
        // The two waits bracket the landing: nothing at 0.48 s, one share by 0.53 s.
        host.RunSeconds(0.48f);
        Assert.Empty(counter.landings);
        host.RunSeconds(0.05f);
        Assert.Equal(new[] { Share }, counter.landings);
    }

    [Fact]
    public void Flying_a_coin_again_allocates_nothing()
    {
        // The first flight absorbs one-time costs such as JIT compilation, so the byte count
        // covers only the repeat.
        FlyOnce();
        long before = GC.GetAllocatedBytesForCurrentThread();
        FlyOnce();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, counter.landings.Count);
    }

    private void FlyOnce()
    {
        flight.Show(start, trail);
        flight.SpreadThenCurve(Spread, Share);
        host.RunSeconds(1.1f);
    }

    private void AssertTrailOnCoin()
    {
        var p = coin.transform.position;
        // The coin's canvas position is used as a screen point and projected to TrailDepth, which
        // is how the trail's place in the world is expected to follow the coin.
        var expected = counter.camera!.ScreenToWorldPoint(p.X, p.Y, TrailDepth);
        Assert.True(Vector3.Distance(expected, trail.transform.position) < 1e-3f, $"the trail stands at {trail.transform.position}, the coin's point is {expected}");
    }

    private sealed class Counter : ICoinCounter
    {
        /// <summary>
        /// Room for four entries keeps Add from growing the array during the allocation test, which
        /// lands two coins.
        /// </summary>
        public readonly List<float> landings = new(4);
        public Camera? camera;

        public Camera? TrailCamera => camera;

        public float TrailDepth => CoinFlightTests.TrailDepth;

        public PathType CoinPathType => PathType.CatmullRom;

        public PathMode CoinPathMode => PathMode.Sidescroller2D;

        public void FillCoinPath(UINode coin, Vector3[] path)
        {
            // The last point is where the coin must end; the first only bends the curve on the
            // way.
            path[0] = WayPoint;
            path[1] = CounterPoint;
        }

        public void CoinLanded(float amount) => landings.Add(amount);
    }
}
