using Runway.Backend.UI;
using RlColor = Raylib_cs.Color;

namespace Runway.Game.Tests.Window;

/// <summary>Runs of one texture join only past runs that reach none of their pixels, so the picture keeps its order wherever triangles share pixels.</summary>
public class RunJoinerTests
{
    private const uint White = 1, Font = 2, Picture = 3;

    /// <summary>Squares, each one run: texture, left edge, top edge, side, in drawing order; what comes out, run by run.</summary>
    public static TheoryData<string, (uint texture, float x, float y, float side)[], string> Cases => new()
    {
        { "apart: the second white run joins the first", new[] { (White, 0f, 0f, 10f), (Font, 20f, 0f, 10f), (White, 40f, 0f, 10f) }, "1:0,2 2:1" },
        { "text over its panel stays over it", new[] { (White, 0f, 0f, 30f), (Font, 5f, 5f, 10f), (White, 50f, 0f, 10f), (Font, 52f, 2f, 5f) }, "1:0,2 2:1,3" },
        { "a run that reaches a run between stays after it", new[] { (White, 0f, 0f, 10f), (Font, 20f, 0f, 10f), (White, 25f, 5f, 10f) }, "1:0 2:1 1:2" },
        { "half a pixel apart counts as reaching", new[] { (White, 0f, 0f, 10f), (Font, 10.5f, 0f, 10f), (White, 20.6f, 0f, 10f) }, "1:0 2:1 1:2" },
        { "a run goes back only to the last run of its texture", new[] { (White, 0f, 0f, 10f), (Picture, 20f, 0f, 10f), (White, 20f, 0f, 10f), (Font, 40f, 0f, 10f), (White, 60f, 0f, 10f) }, "1:0 3:1 1:2,4 2:3" },
        { "two runs are left as they are", new[] { (White, 0f, 0f, 10f), (Font, 20f, 0f, 10f) }, "1:0 2:1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_join_only_across_runs_whose_pixels_they_do_not_reach(string name, (uint texture, float x, float y, float side)[] squares, string expected)
    {
        var mesh = new UiMesh();
        foreach (var (texture, x, y, side) in squares) Square(mesh, texture, x, y, side);
        var before = mesh.Indices.ToArray();

        new RunJoiner().Join(mesh);

        Assert.True(expected == Runs(mesh, squares.Length), name + ": " + Runs(mesh, squares.Length));
        Assert.Equal(before.Order(), mesh.Indices.ToArray().Order());
    }

    private static void Square(UiMesh mesh, uint texture, float x, float y, float side)
    {
        var c = new RlColor(255, 255, 255, 255);
        mesh.Quad(texture, new UiVertex(x, y, 0f, 0f, c), new UiVertex(x, y + side, 0f, 1f, c),
            new UiVertex(x + side, y + side, 1f, 1f, c), new UiVertex(x + side, y, 1f, 0f, c));
    }

    /// <summary>Each run as its texture and the squares it draws, in order ("1:0,2 2:1").</summary>
    private static string Runs(UiMesh mesh, int squares) => string.Join(" ", mesh.Segments.ToArray().Select(run =>
        $"{run.texture}:" + string.Join(",", Enumerable.Range(run.firstIndex / 6, run.indexCount / 6).Select(q => mesh.Indices[q * 6] / 4))));
}
