using System.Reflection;

namespace Runway.Game.Tests.Services;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<int> EveryClip() => new(Enumerable.Range(0, SoundBank.Shared.All.Count));

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Every_clip_is_audible_finite_within_range_and_ends_quietly(int index)
    {
        var clip = Bank.All[index];
        var data = clip.data;
        Assert.Equal(AudioClip.DefaultFrequency, clip.frequency);
        Assert.InRange(clip.length, 0.02f, 2f);
        double energy = 0;
        foreach (float s in data)
        {
            Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f, $"{clip.name}: {s}");
            energy += s * s;
        }
        Assert.True(Math.Sqrt(energy / data.Length) > 0.03, $"{clip.name} is too quiet");
        float tail = 0f;
        foreach (float s in data[^100..]) tail = MathF.Max(tail, MathF.Abs(s));
        Assert.True(tail < 0.05f, $"{clip.name} ends with a click ({tail})");
    }

    [Fact]
    public void No_two_clips_share_a_recipe()
    {
        var clips = Bank.All;
        Assert.Equal(14, clips.Distinct().Count());
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
            {
                bool otherLength = MathF.Abs(clips[a].length - clips[b].length) > 0.015f;
                float ratio = CrossingRate(clips[a]) / CrossingRate(clips[b]);
                bool otherColour = ratio < 0.85f || ratio > 1f / 0.85f;
                Assert.True(otherLength || otherColour, $"{clips[a].name} and {clips[b].name} have the same length and colour");
                Assert.True(Correlation(clips[a], clips[b]) < 0.5, $"{clips[a].name} and {clips[b].name} have the same wave");
            }
    }

    [Fact]
    public void The_star_ping_sounds_high_and_the_coin_tick_is_the_shortest()
    {
        Assert.InRange(CrossingRate(Bank.star) / 2f, 1200f, 2600f);
        Assert.Equal(Bank.coinsCollect, Bank.All.MinBy(c => c.length));
        Assert.True(CrossingRate(Bank.gameLost) < CrossingRate(Bank.crowdCheer));
        Assert.True(CrossingRate(Bank.flameThrower) < CrossingRate(Bank.clothes));
    }

    [Fact]
    public void The_bank_is_made_once_per_process()
    {
        Assert.Same(Bank, SoundBank.Shared);
        Assert.Same(Bank.coin, SoundBank.Shared.coin);
    }

    [Fact]
    public void Applying_the_bank_sets_every_clip_of_the_sound_player_to_a_different_sound()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();

        Bank.ApplyTo(manager);

        var clipFields = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip)).ToList();
        Assert.Equal(14, clipFields.Count);
        var clips = clipFields.Select(f => (AudioClip?)f.GetValue(manager)).ToList();
        Assert.All(clips, Assert.NotNull);
        Assert.Equal(clips.Count, clips.Distinct().Count());
        Assert.Same(Bank.gameWon, manager.gameWonSFX);
        Assert.Same(Bank.fan, manager.fanSFX);
        Assert.Same(Bank.star, manager.audioStar);
        Assert.Same(Bank.propUnlock, manager.audioPropUnlock);
    }

    private static float CrossingRate(AudioClip clip)
    {
        var d = clip.data;
        int n = 0;
        for (int i = 1; i < d.Length; i++)
            if ((d[i - 1] < 0f) != (d[i] < 0f)) n++;
        return n / clip.length;
    }

    private static double Correlation(AudioClip a, AudioClip b)
    {
        int n = Math.Min(a.samples, b.samples);
        double ab = 0, aa = 1e-12, bb = 1e-12;
        for (int i = 0; i < n; i++)
        {
            ab += a.data[i] * b.data[i];
            aa += a.data[i] * a.data[i];
            bb += b.data[i] * b.data[i];
        }
        return Math.Abs(ab) / Math.Sqrt(aa * bb);
    }
}
