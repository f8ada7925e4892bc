/// <summary>
/// Pins which lanes a hazard covers and which lane a position belongs to, with lanes 0 to 2 centred
/// at x -2.4, 0 and 2.4 and bit 0 of a mask standing for lane 0.
/// </summary>
public class LaneGeometryTests
{
    /// <summary>
    /// At x -1.2 a width of 4.4 spans -3.4 to 1.0, which holds the centres of lanes 0 and 1, hence
    /// 0b011.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0b010)]
    [InlineData(-2.4f, 2f, 0b001)]
    [InlineData(-1.2f, 4.4f, 0b011)]
    [InlineData(1.2f, 4.4f, 0b110)]
    [InlineData(0f, 7f, 0b111)]
    [InlineData(1.2f, 0.2f, 0)]
    public void A_flame_touches_the_lanes_its_width_reaches(float x, float width, int lanes) =>
        Assert.Equal(lanes, new LevelFlame(x, 50, width).Lanes());

    /// <summary>
    /// The sweep is signed: from 0 by -2.4 covers the same lanes as from -2.4 by 2.4.
    /// </summary>
    [Theory]
    [InlineData(-2.4f, 2.4f, 0b011)]
    [InlineData(0f, -2.4f, 0b011)]
    [InlineData(2.4f, -0.6f, 0b100)]
    [InlineData(-2.4f, 4.8f, 0b111)]
    public void A_fan_touches_every_lane_along_its_sweep(float x, float sweep, int lanes) =>
        Assert.Equal(lanes, new LevelFan(x, 50, sweep, 1f).Lanes());

    /// <summary>
    /// Lane 2 still takes 3.0, which is 0.6 from its centre, but not 3.1; out of reach gives -1,
    /// not the nearest edge lane.
    /// </summary>
    [Theory]
    [InlineData(-2.4f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.7f, -1)]
    [InlineData(3f, 2)]
    [InlineData(3.1f, -1)]
    [InlineData(-4.8f, -1)]
    public void A_position_is_on_the_nearest_lane_or_on_none(float x, int lane) => Assert.Equal(lane, LaneGeometry.LaneOf(x));
}
