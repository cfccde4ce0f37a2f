/*
 * Tests the sounds that SoundLibrary generates by name. Build returns a sound as WAV bytes, which
 * are decoded to check length, loudness and clean ends; Render returns the raw samples, which the
 * music tests read directly. The catalogue below is the expected list of names and also feeds the
 * test that runs once per sound. Chroma measures how much energy falls on each of the twelve pitch
 * classes, so a tune can be told from noise.
 */
using Hunt.Content.Sounds;
using Hunt.Engine.Audio;

namespace Hunt.Content.Tests.Sounds;

public sealed class SoundLibraryTests
{
    /// <summary>Every clip name the game plays.</summary>
    internal const string Catalogue =
        "bgm_attack_01 bgm_normal_01 bgm_normal_02 chongming piao character_gethit_1 character_getup character_roll " +
        "character_downground_sand character_downground_wood femaleattack_01 femaleattack_02 femalegethit_01 " +
        "footsteps_sand_01 footsteps_sand_02 footsteps_sand_03 footsteps_sand_04 footsteps_wood_01 footsteps_wood_02 " +
        "footsteps_wood_03 footsteps_wood_04 OpenDoor_Wood DeathEffect_1 DeathEffect_2 monster_downground_n_sand " +
        "monster_downground_n_wood monster_footsteps_sand_n_01 monster_footsteps_sand_n_02 monster_footsteps_sand_n_03 " +
        "monster_footsteps_sand_n_04 monster_footsteps_wood_n_01 monster_footsteps_wood_n_02 monster_footsteps_wood_n_03 " +
        "monster_footsteps_wood_n_04 m1001_huoqiubao m1001_huoqiuqi m1001_penhuo m1001_zhuaji_01 m2001_fire_loop " +
        "m2001_fire_start m2001_gethit_01 m2001_gethit_02 m2001_gethit_03 m2001_jump m2001_jumpsound m2001_laugh " +
        "m2001_startjump m2002_gethit_01 m2002_gethit_02 m2002_gethit_03 m2003_gethit_01 m2003_gethit_02 m2003_gethit_03 " +
        "m2004_gethit_01 m2004_gethit_02 m2004_gethit_03 m1001_attack_01 m1001_gethit_01 m1001_gethit_02 leave_boom leave_start peeling pickup " +
        "taociposui damo damo_end heyao heyao_end cangku CustomButton datie fanye fanye_s gaizhang getprop " +
        "guanbijiemian kaishirenwu lingdang missionfailure missionsuccess StartMenu tanchuang zhankaijiemian " +
        "brandish_1 greatsword_focus greatsword_focusmax greatsword_forceattackcheck hit_greatsword_sand " +
        "hit_greatsword_wood hit_body_1 hit_body_2 hit_body_3";

    public static TheoryData<string> AllNames => [.. Catalogue.Split(' ')];

    [Fact]
    public void The_library_holds_exactly_the_catalogue()
    {
        // Both sides are sorted and compared item by item, so a missing, extra or doubled name
        // fails.
        Assert.Equal(Catalogue.Split(' ').Order(StringComparer.Ordinal), SoundLibrary.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_decodes_is_audible_and_never_clips(string name)
    {
        var clip = AudioClip.FromWav(name, SoundLibrary.Build(name));

        var music = SoundLibrary.KindOf(name) == SoundKind.Music;
        // Both bounds are in seconds, and music gets a much longer range than effects.
        Assert.InRange(clip.Length, music ? 15f : 0.04f, music ? 60f : 3.5f);
        var peak = clip.Samples.Max(MathF.Abs);
        // Full scale is 1, so the upper bound leaves headroom and the lower one rejects a sound
        // that is too faint.
        Assert.InRange(peak, 0.3f, 0.95f);
        // Peak alone could be met by one spike. A single 0.5 among 10,000 samples has an rms of
        // 0.005 and fails here.
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
        Assert.True(rms > 0.01f, $"{name} is nearly silent (rms {rms})");
        // Music is left out because it loops: its end has to meet its start, not silence.
        if (!music)
        {
            Assert.True(Math.Abs(clip.Samples[0]) < 0.01f && Math.Abs(clip.Samples[^1]) < 0.01f, $"{name} starts or ends with a click");
        }
    }

    [Fact]
    public void The_same_name_gives_the_same_bytes_and_variants_differ()
    {
        // Two separate builds must match byte for byte, so generation may not depend on the time
        // or on an unseeded random source.
        Assert.Equal(SoundLibrary.Build("footsteps_sand_01"), SoundLibrary.Build("footsteps_sand_01"));
        Assert.NotEqual(SoundLibrary.Build("footsteps_sand_01"), SoundLibrary.Build("footsteps_sand_02"));
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Build("../secret"));
    }

    [Theory]
    [InlineData("bgm_normal_01")]
    [InlineData("bgm_normal_02")]
    [InlineData("bgm_attack_01")]
    public void Music_loops_join_their_end_to_their_start(string name)
    {
        var samples = SoundLibrary.Render(name).Samples;
        var jump = MathF.Abs(samples[0] - samples[^1]);
        // This is the largest step between neighbouring samples, not an average. For 0, 0.2, 0.1
        // it is 0.2, and the seam of 0.1 passes.
        var typical = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(jump <= typical, $"the seam jumps {jump}, the largest step inside is {typical}");
    }

    /// <summary>Pitch classes 0 (C) to 11 (B) of each loop's key. Noise spreads evenly and scores 7 in 12 (58 %); drums and overtones keep real tunes under 100 %.</summary>
    [Theory]
    [InlineData("bgm_normal_01", new[] { 9, 11, 1, 2, 4, 6, 8 })]
    [InlineData("bgm_normal_02", new[] { 2, 4, 5, 7, 9, 10, 0 })]
    [InlineData("bgm_attack_01", new[] { 4, 6, 7, 9, 11, 0, 2 })]
    public void Music_is_tuned_to_its_key_not_noise(string name, int[] key)
    {
        var buffer = SoundLibrary.Render(name);

        var chroma = Chroma(buffer.Samples, buffer.SampleRate);

        // The share of the seven key classes in the total of all twelve.
        var inKey = key.Sum(k => chroma[k]) / chroma.Sum();
        Assert.True(inKey > 0.7f, $"{name}: only {inKey:P0} of its pitched energy is in its key");
    }

    /// <summary>Energy per pitch class over MIDI notes 40 to 88, from Hann-windowed slices every half second.</summary>
    private static double[] Chroma(float[] samples, int rate)
    {
        const int window = 4096;
        var chroma = new double[12];
        // Only full windows are measured. A buffer shorter than one window leaves all zeros, and
        // the share above becomes NaN and fails.
        for (var start = 0; start + window <= samples.Length; start += rate / 2)
        {
            // These 49 notes give class 4 five notes and the other classes four.
            for (var note = 40; note <= 88; note++)
            {
                // Note 69 is 440 Hz and twelve notes halve or double it, so 57 is 220 Hz. The
                // result is the angle the tone turns per sample.
                var w = 2 * Math.PI * (440 * Math.Pow(2, (note - 69) / 12.0)) / rate;
                var coefficient = 2 * Math.Cos(w);
                double s1 = 0, s2 = 0;
                // This is the Goertzel recurrence, which measures one frequency without a full
                // Fourier transform. It needs only the last two states.
                for (var i = 0; i < window; i++)
                {
                    // Fading the slice to zero at both ends keeps a tone from leaking into
                    // neighbouring notes.
                    var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (window - 1));
                    var s0 = samples[start + i] * hann + coefficient * s1 - s2;
                    s2 = s1;
                    s1 = s0;
                }

                // Gives the power at the note whatever its phase. The remainder folds octaves
                // together: 57 and 69 both add to class 9.
                chroma[note % 12] += s1 * s1 + s2 * s2 - coefficient * s1 * s2;
            }
        }

        return chroma;
    }
}
