using System.Numerics;

namespace Runway.Engine;

/// <summary>A soft dark ellipse lying on the ground under a shadow-casting part.</summary>
public readonly record struct BlobShadow(Vector3 center, float radiusX, float radiusZ);
