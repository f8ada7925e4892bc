using Runway.Backend.UI;

namespace Runway.Game.Tests.Window;

public class CoverageMipmapsTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 1, 3, 4 + 2 + 1)]
    [InlineData(4, 2, 3, 8 + 2 + 1)]
    [InlineData(2048, 2048, 12, 5_592_405)]
    [InlineData(2048, 1024, 12, 2_796_203)]
    public void The_chain_runs_down_to_one_texel_as_the_driver_counts_it(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, CoverageMipmaps.LevelCount(width, height));
        Assert.Equal(bytes, CoverageMipmaps.ChainBytes(width, height));
    }

    public static TheoryData<int, int, byte[], byte[]> Chains => new()
    {
        // Each row's pair rounded up first, then the two rows: 0,1 over 0,0 gives 1 where a rounded mean of four gives 0.
        { 2, 2, new byte[] { 0, 1, 0, 0 }, new byte[] { 1 } },
        { 2, 2, new byte[] { 255, 255, 255, 254 }, new byte[] { 255 } },
        { 2, 2, new byte[] { 10, 20, 30, 40 }, new byte[] { 25 } },
        // A wide picture: the last levels halve the width only.
        { 4, 2, new byte[] { 0, 100, 200, 255, 0, 100, 200, 255 }, new byte[] { 50, 228, 139 } },
        // A tall one: the height only.
        { 1, 4, new byte[] { 0, 3, 9, 9 }, new byte[] { 2, 9, 6 } },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_level_averages_the_one_above_as_the_software_renderer_does(int width, int height, byte[] top, byte[] rest)
    {
        var chain = new byte[CoverageMipmaps.ChainBytes(width, height)];
        top.CopyTo(chain, 0);
        CoverageMipmaps.Fill(chain, width, height);
        Assert.Equal(top.Concat(rest), chain);
    }
}
