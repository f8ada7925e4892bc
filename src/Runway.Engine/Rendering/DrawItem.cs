using System.Numerics;

namespace Runway.Engine;

/// <summary>One renderer to draw this frame, with its world matrix, its depth along the camera's view and the mesh detail it needs.</summary>
public readonly record struct DrawItem(MeshRenderer renderer, Matrix4x4 localToWorld, float depth, int order, MeshDetail detail);
