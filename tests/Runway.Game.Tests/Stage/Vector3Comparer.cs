using System.Numerics;

namespace Runway.Game.Tests.Stage;

/// <summary>Vectors equal to within a thousandth on each axis (positions that went through a transform).</summary>
internal sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f && MathF.Abs(a.Z - b.Z) < 1e-3f;

    public int GetHashCode(Vector3 v) => 0;
}
