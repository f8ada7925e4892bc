using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// The curve of a path tween: the object's position when the tween starts, then the given points. The curve is
/// sampled once at the start (resolution samples per segment) and walked at constant speed along the samples.
/// Buffers are kept across recycling, so a path of a size seen before allocates nothing.
/// </summary>
internal sealed class PathCurve
{
    private Vector3[] points = new Vector3[4];
    private int pointCount;
    private Vector3[] samples = new Vector3[16];
    private float[] lengths = new float[16];
    private int sampleCount;
    private PathType type;
    private int resolution;

    public void SetWaypoints(Vector3[] waypoints, PathType pathType, int samplesPerSegment)
    {
        pointCount = waypoints.Length + 1;
        if (points.Length < pointCount) points = new Vector3[pointCount];
        Array.Copy(waypoints, 0, points, 1, waypoints.Length);
        type = pathType;
        resolution = Math.Max(1, samplesPerSegment);
    }

    public void Build(Vector3 start)
    {
        points[0] = start;
        int perSegment = type == PathType.CatmullRom ? resolution : 1;
        sampleCount = 1 + (pointCount - 1) * perSegment;
        if (samples.Length < sampleCount)
        {
            samples = new Vector3[sampleCount];
            lengths = new float[sampleCount];
        }
        samples[0] = start;
        for (int segment = 0; segment < pointCount - 1; segment++) SampleSegment(segment, perSegment);
        Measure();
    }

    /// <summary>The point at a fraction of the curve's length.</summary>
    public Vector3 Evaluate(float t)
    {
        int last = sampleCount - 1;
        float total = lengths[last];
        if (t >= 1f || total <= 0f) return samples[last];
        if (t <= 0f) return samples[0];
        float distance = t * total;
        int lo = 0;
        int hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (distance - lengths[lo]) / span : 0f;
        return Vector3.Lerp(samples[lo], samples[hi], f);
    }

    /// <summary>Samples one segment; its last sample is the point itself, so the curve passes through every point.</summary>
    private void SampleSegment(int segment, int perSegment)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < pointCount ? points[segment + 2] : 2f * p2 - p1;
        int first = 1 + segment * perSegment;
        for (int k = 1; k < perSegment; k++) samples[first + k - 1] = CatmullRom(p0, p1, p2, p3, k / (float)perSegment);
        samples[first + perSegment - 1] = p2;
    }

    private void Measure()
    {
        lengths[0] = 0f;
        for (int i = 1; i < sampleCount; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
