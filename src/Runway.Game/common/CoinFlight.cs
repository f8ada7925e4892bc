using System.Numerics;

/// <summary>
/// One coin of a payout flying into a coin counter, its world trail following it. A counter makes one per coin and
/// flies it again at every payout, so a flight allocates nothing.
/// </summary>
public sealed class CoinFlight
{
    private const float LegDuration = 0.5f;
    private const int PathResolution = 5;

    private readonly UINode coin;
    private readonly ICoinCounter counter;
    private readonly Vector3[] path;
    private readonly Action followTrail;
    private readonly Action curve;
    private readonly Action land;
    private GameObject? trail;
    private Ease curveEase;
    private float amount;

    public CoinFlight(UINode coin, ICoinCounter counter, int pathPoints)
    {
        this.coin = coin;
        this.counter = counter;
        path = new Vector3[pathPoints];
        followTrail = FollowTrail;
        curve = Curve;
        land = Land;
    }

    /// <summary>Shows the coin and its trail where the flight begins (where the coin is when there is no start).</summary>
    public void Show(Transform? start, GameObject? coinTrail)
    {
        trail = coinTrail;
        if (start is not null) coin.transform.position = start.position;
        if (!coin.gameObject.activeSelf) coin.gameObject.SetActive(true);
        if (trail is not null && !trail.activeSelf) trail.SetActive(true);
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayCoinsSpawnSound();
        FollowTrail();
    }

    /// <summary>Out to a point first (ease out-sine), then the curve into the counter (ease in-sine).</summary>
    public void SpreadThenCurve(Vector3 spread, float share)
    {
        amount = share;
        curveEase = Ease.InSine;
        Tweens.Move(coin.transform, spread, LegDuration).SetEase(Ease.OutSine).OnUpdate(followTrail).OnComplete(curve);
    }

    /// <summary>Straight onto the curve into the counter, at an even pace.</summary>
    public void CurveOnly(float share)
    {
        amount = share;
        curveEase = Ease.Linear;
        Curve();
    }

    private void Curve()
    {
        counter.FillCoinPath(coin, path);
        Tweens.Path(coin.transform, path, LegDuration, counter.CoinPathType, counter.CoinPathMode, PathResolution)
            .SetEase(curveEase).OnUpdate(followTrail).OnComplete(land);
    }

    private void FollowTrail()
    {
        var camera = counter.TrailCamera;
        if (trail is null || camera is null) return;
        var p = coin.transform.position;
        trail.transform.position = camera.ScreenToWorldPoint(p.X, p.Y, counter.TrailDepth);
    }

    private void Land()
    {
        counter.CoinLanded(amount);
        coin.gameObject.SetActive(false);
        trail?.SetActive(false);
    }
}
