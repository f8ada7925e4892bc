using Runway.Tools.Reliability;

namespace Runway.Game.Tests.Reliability;

public sealed class FuzzTests
{
    private const int Cases = 400;

    /// <summary>Save files, the preference file and remote answers, in the order the fuzz command runs them.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_few_hundred_damaged_inputs_are_read_without_loss_leaks_or_hangs(int target)
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        var output = new StringWriter();

        var result = FuzzCommand.RunOne(target, Cases, seed: 20261223, output);

        Assert.True(result.Failed == 0, output.ToString());
        Assert.Equal(Cases, result.Cases);
        Assert.InRange(result.Applied, 1, Cases - 1);
    }
}
