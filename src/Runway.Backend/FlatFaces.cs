using Runway.Engine;

namespace Runway.Backend;

/// <summary>Whether every triangle of a mesh has one normal at its three corners, so its lit colour is the same across it.</summary>
internal static class FlatFaces
{
    public static bool Of(MeshGeometry geometry)
    {
        var normals = geometry.normals;
        var indices = geometry.indices;
        if (normals.Length != geometry.positions.Length) return false;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var n = normals[indices[i]];
            if (normals[indices[i + 1]] != n || normals[indices[i + 2]] != n) return false;
        }
        return true;
    }
}
