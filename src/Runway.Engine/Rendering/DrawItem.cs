using System.Numerics;

namespace Runway.Engine;

/// <summary>One renderer to draw this frame, with its world matrix and its depth along the camera's view.</summary>
public readonly record struct DrawItem(MeshRenderer renderer, Matrix4x4 localToWorld, float depth, int order);
