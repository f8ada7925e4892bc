using System.Numerics;

/// <summary>A coin counter that flying coins land on: the run interface's header and the stage panel's counter.</summary>
public interface ICoinCounter
{
    /// <summary>The camera the coins' world trails are placed through; none leaves the trails where they are.</summary>
    Camera? TrailCamera { get; }

    /// <summary>Distance of the trails in front of that camera.</summary>
    float TrailDepth { get; }

    PathType CoinPathType { get; }

    PathMode CoinPathMode { get; }

    /// <summary>Fills the way points of a coin's curve into the counter, when the curve begins.</summary>
    void FillCoinPath(UINode coin, Vector3[] path);

    /// <summary>A coin has landed with its share.</summary>
    void CoinLanded(float amount);
}
