namespace Runway.Engine;

/// <summary>
/// How finely a round primitive is cut into triangles. Parts that cover only a few pixels get the coarser cuts: the
/// outline moves by less than a pixel, and the driver bins a fraction of the triangles.
/// </summary>
public enum MeshDetail
{
    Full,
    Medium,
    Low,

    /// <summary>A part a few pixels across: the coarsest cut, drawn with the others of its size in one batch.</summary>
    Tiny,
}
