/*
 * Examines the clips of the shared sound bank as arrays of samples: their level, offset and
 * ending, their way through a WAV file, and how far they differ from one another. Theories pick a
 * clip by its index in the bank, or by property name together with the recipe that should have
 * made it. CrossingRate and Correlation are the measures used to tell clips apart. The last test
 * applies the bank to an AudioManager and finds the clip fields by reflection.
 */
using System.Reflection;
using Runway.Tools;

namespace Runway.Game.Tests.Services;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    /// <summary>
    /// Rows are indexes taken from the bank's own count, so a clip added to the bank is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<int> EveryClip() => new(Enumerable.Range(0, SoundBank.Shared.All.Count));

    /// <summary>Checked without a sound card: heard, never clipping, centred, sounding for its whole length, ending without a click.</summary>
    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Every_clip_is_audible_below_full_scale_centred_and_sounds_to_its_quiet_end(int index)
    {
        var clip = Bank.All[index];
        var data = clip.data;
        Assert.Equal(AudioClip.DefaultFrequency, clip.frequency);
        Assert.InRange(clip.length, 0.02f, 2f);
        // Energy divided by the sample count gives the mean square, whose root is the loudness
        // tested below; sum divided by the count is the DC offset.
        double energy = 0, sum = 0;
        float peak = 0f;
        foreach (float s in data)
        {
            Assert.True(float.IsFinite(s), $"{clip.name}: {s}");
            energy += s * s;
            sum += s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The threshold follows the clip's own peak: with a peak of 0.8, a sample counts as heard
        // above 0.004. For a clip of one second, the last such sample must lie at 0.7 s or later.
        int lastHeard = Array.FindLastIndex(data.ToArray(), s => MathF.Abs(s) > 0.005f * peak);
        Assert.True(Math.Sqrt(energy / data.Length) > 0.03, $"{clip.name} is too quiet");
        Assert.True(peak < 0.99f, $"{clip.name} reaches {peak}: it clips");
        Assert.True(Math.Abs(sum / data.Length) < 0.005, $"{clip.name} has a DC offset of {sum / data.Length:F4}");
        Assert.True(lastHeard >= data.Length * 0.7f, $"{clip.name} falls silent at {lastHeard / (float)clip.frequency:F2} s of its {clip.length:F2} s");
        float tail = 0f;
        // Looks at the last 100 samples only, so a clip needs at least that many.
        foreach (float s in data[^100..]) tail = MathF.Max(tail, MathF.Abs(s));
        Assert.True(tail < 0.05f, $"{clip.name} ends with a click ({tail})");
    }

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void A_clip_written_as_a_wav_file_reads_back_the_same(int index)
    {
        var clip = Bank.All[index];

        var (samples, frequency) = WavFile.Decode(WavFile.Encode(clip.data, clip.frequency));

        Assert.Equal((clip.samples, clip.frequency), (samples.Length, frequency));
        // The tolerance is one step of a 16-bit sample, about 0.00003. The lengths were compared
        // first, so the index fits both arrays.
        for (int i = 0; i < samples.Length; i++) Assert.True(MathF.Abs(samples[i] - clip.data[i]) <= 1f / short.MaxValue, $"{clip.name}: sample {i} differs");
    }

    [Fact]
    public void No_two_clips_share_a_recipe()
    {
        var clips = Bank.All;
        Assert.Equal(14, clips.Distinct().Count());
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
            {
                // Two clips may share a length or a colour but not both. The ratio is tested from
                // both sides, so the order of the pair does not matter: rates of 1000 and 1200
                // give 0.83 and count as different, 1000 and 1100 give 0.91 and do not.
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
        // A plain tone crosses zero twice per cycle, so half the crossing rate approximates its
        // frequency in hertz.
        Assert.InRange(CrossingRate(Bank.star) / 2f, 1200f, 2600f);
        Assert.Equal(Bank.coinsCollect, Bank.All.MinBy(c => c.length));
        Assert.True(CrossingRate(Bank.gameLost) < CrossingRate(Bank.crowdCheer));
        Assert.True(CrossingRate(Bank.flameThrower) < CrossingRate(Bank.clothes));
    }

    /// <summary>
    /// The first column must be the name of a bank property, because the test looks it up by
    /// reflection.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Recipes() => new()
    {
        { nameof(SoundBank.gameWon), SoundRecipes.WinJingle },
        { nameof(SoundBank.gameLost), SoundRecipes.LoseTune },
        { nameof(SoundBank.coin), SoundRecipes.CoinDing },
        { nameof(SoundBank.clothes), SoundRecipes.ClothSwish },
        { nameof(SoundBank.flameThrower), SoundRecipes.FlameWhoosh },
        { nameof(SoundBank.fan), SoundRecipes.FanWhirr },
        { nameof(SoundBank.crowdCheer), SoundRecipes.CrowdCheer },
        { nameof(SoundBank.star), SoundRecipes.StarPing },
        { nameof(SoundBank.starComplete), SoundRecipes.StarChord },
        { nameof(SoundBank.coinsSpawn), SoundRecipes.CoinSpawn },
        { nameof(SoundBank.coinsCollect), SoundRecipes.CoinTick },
        { nameof(SoundBank.coinsCollectComplete), SoundRecipes.CoinTickComplete },
        { nameof(SoundBank.propSpawn), SoundRecipes.PropSpawn },
        { nameof(SoundBank.propUnlock), SoundRecipes.PropUnlock },
    };

    /// <summary>The bank makes its clips side by side: each must still be its own recipe, sample for sample, as made alone.</summary>
    [Theory]
    [MemberData(nameof(Recipes))]
    public void Each_clip_of_the_bank_is_its_recipe_as_made_alone(string clip, Func<AudioClip> recipe)
    {
        var inBank = (AudioClip)typeof(SoundBank).GetProperty(clip)!.GetValue(Bank)!;
        var alone = recipe();
        Assert.Equal(alone.name, inBank.name);
        // Compared without any tolerance, so a recipe has to be deterministic. One that drew on
        // state shared with other recipes could differ when the clips are made side by side.
        Assert.Equal(alone.data, inBank.data);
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
        // A new public clip field on AudioManager changes this count, and it also fails the null
        // check below until ApplyTo fills it.
        Assert.Equal(14, clipFields.Count);
        var clips = clipFields.Select(f => (AudioClip?)f.GetValue(manager)).ToList();
        Assert.All(clips, Assert.NotNull);
        Assert.Equal(clips.Count, clips.Distinct().Count());
        // Distinct clips alone would not reveal two that were swapped, so a few fields are checked
        // by identity.
        Assert.Same(Bank.gameWon, manager.gameWonSFX);
        Assert.Same(Bank.fan, manager.fanSFX);
        Assert.Same(Bank.star, manager.audioStar);
        Assert.Same(Bank.propUnlock, manager.audioPropUnlock);
    }

    /// <summary>
    /// Sign changes per second, a rough measure of brightness. Zero counts as positive, so -0.1, 0,
    /// 0.1 is one crossing and a silent clip rates 0.
    /// </summary>
    private static float CrossingRate(AudioClip clip)
    {
        var d = clip.data;
        int n = 0;
        for (int i = 1; i < d.Length; i++)
            if ((d[i - 1] < 0f) != (d[i] < 0f)) n++;
        return n / clip.length;
    }

    /// <summary>
    /// Normalised correlation over the shorter clip's length, from 0 for unrelated waves to 1 for
    /// the same shape at any volume. The absolute value makes an inverted copy count as the same,
    /// and the tiny starting sums keep the divisor above zero for silence. Only aligned starts are
    /// compared, so a shifted copy can score low.
    /// </summary>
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
