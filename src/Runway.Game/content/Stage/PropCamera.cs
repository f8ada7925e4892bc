using System.Numerics;

/// <summary>The close-up a prop's showcase flies the camera to, with its field of view.</summary>
public sealed record PropCamera(Vector3 Position, Vector3 Euler, float Fov);
