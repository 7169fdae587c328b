/*
 * Checks the shipped sound table against the keys the game plays, then the samples of each clip
 * that SoundBook makes. The key lists at the top drive the tests: the first compares them with the
 * table in both directions, the others use them to pick the rules for a clip. Music and looped
 * effects are held to a smooth seam, one-shots to a short length and a silent end.
 */
using Hookfall.Engine.Audio;
using Hookfall.Game.Audio;
using Hookfall.Game.Content.Sounds;

namespace Hookfall.Game.Tests.Audio;

public sealed class SoundContentTests
{
    // Every key the game plays, as the parts of the game name them.
    private static readonly string[] s_music = ["mus_main", "mus_level", "rm_summer_mus_loop", "rm_winter_mus_loop", "rm_lava_mus_loop"];

    /// <summary>
    /// Has to match the shipped effects list exactly, in any order. A key added to or removed from
    /// one side alone fails the first test.
    /// </summary>
    private static readonly string[] s_effects =
    [
        "audio_logo", "ui_logo", "audio_click_settings", "audio_main_click",
        "ui_window_open", "ui_window_close", "ui_cam_moves", "ui_lose", "ui_victory", "ui_treasure", "ui_x2_button",
        "ui_progressbar_one_precent", "ui_buy_pers", "ui_open_new_hook", SoundBook.CoinCount, SoundBook.CoinBank,
        "player_falls", "player_hurts", "player_hook", "player_hits_shark",
        "enemy_scream_1", "enemy_scream_2", "enemy_scream_3", "enemy_fall_water", "boxes_explode", "snowman_falls",
        "summer_boss_bees_angry", "summer_boss_block", "summer_boss_hurts2",
        "summer_boss_bees_loop_vol_down", "summer_boss_bees_loop_vol_up",
        "winter_boss_cloud_explode", "winter_boss_sounds_1", "winter_boss_sounds_6",
        "lava_boss_block_glow", "lava_boss_clap_gung", "lava_boss_death", "lava_boss_falls", "lava_boss_head_shot",
        "lava_boss_hides_arm", "lava_boss_laugh", "lava_boss_minion_falls", "lava_boss_shot_explode", "lava_boss_shot_gun",
    ];

    /// <summary>
    /// These also stand in s_effects. Listing them here frees them from the one-shot limits on
    /// length and ending and puts them under the seam test instead.
    /// </summary>
    private static readonly string[] s_loopedEffects = ["summer_boss_bees_loop_vol_down", "summer_boss_bees_loop_vol_up"];

    [Fact]
    public void Every_key_the_game_plays_has_its_own_clip_in_the_shipped_table_and_nothing_else_is_in_it()
    {
        using var audio = new AudioFixture();
        var table = audio.Manager.AudioDB!;

        var clips = s_music.Select(table.GetMusic).Concat(s_effects.Select(table.GetSound)).ToArray();

        Assert.All(clips, Assert.NotNull);
        // As many different fingerprints as clips means that no two keys share the same samples.
        Assert.Equal(clips.Length, clips.Select(c => Fingerprint(c!)).Distinct().Count());
        // Comparing whole sorted lists catches a missing key, an extra one and one listed twice.
        Assert.Equal(s_music.Order(), table.MusicList.Select(e => e.Key).Order());
        Assert.Equal(s_effects.Order(), table.SoundsList.Select(e => e.Key).Order());
        Assert.Empty(audio.Warnings());
    }

    [Fact]
    public void Every_clip_peaks_below_full_scale_has_no_offset_and_fits_its_use()
    {
        var set = SoundBook.Clips;
        foreach (var clip in set.Music.Concat(set.Effects))
        {
            var s = clip.Samples;
            var peak = 0f;
            // Kept as a double so that adding up a long clip's samples does not lose the small
            // offset being looked for.
            double sum = 0;
            foreach (var x in s)
            {
                peak = MathF.Max(peak, MathF.Abs(x));
                sum += x;
            }

            // The lower bound catches a clip that is nearly silent, the upper one a clip that
            // comes close to clipping at 1.
            Assert.True(peak is > 0.2f and < 0.95f, $"{clip.Name}: peak {peak}");
            // The mean sample should be close to zero; an offset would make a click where the clip
            // starts and stops.
            Assert.True(Math.Abs(sum / s.Length) < 1e-3, $"{clip.Name}: offset {sum / s.Length}");
            if (s_music.Contains(clip.Name))
            {
                Assert.InRange(clip.Length, 15f, 40f);
            }
            else if (!s_loopedEffects.Contains(clip.Name))
            {
                Assert.InRange(clip.Length, 0.05f, 3f);
                // A one-shot has to end on exact silence, or cutting off there would be heard as a
                // click.
                Assert.Equal(0f, s[^1]);
            }
        }
    }

    [Fact]
    public void Loops_run_on_from_their_end_into_their_start_without_a_click()
    {
        var set = SoundBook.Clips;
        var loops = set.Music.Concat(set.Effects.Where(c => s_loopedEffects.Contains(c.Name)));
        foreach (var clip in loops)
        {
            var s = clip.Samples;
            // On a loop the last sample is followed by the first, so this is the step heard at the
            // join.
            var seam = MathF.Abs(s[0] - s[^1]);
            // The steps near the join set the measure, as a loud or bright passage hides a larger
            // jump than a quiet one. The ranges need clips of at least 200 samples.
            var around = MathF.Max(LargestStep(s[^200..]), LargestStep(s[..200]));
            // With steps of up to 0.01 around the seam, a jump of up to 0.0201 passes; the small
            // constant leaves room when the surroundings are silent.
            Assert.True(seam <= 2f * around + 1e-4f, $"{clip.Name}: jump {seam} at the seam against steps of {around} around it");
        }
    }

    /// <summary>
    /// The largest difference between neighbouring samples; 0 for a span with fewer than two.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> s)
    {
        var largest = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        }

        return largest;
    }

    /// <summary>
    /// Hashes all samples in order. HashCode is seeded anew in each process, so the values can be
    /// compared within one run but not stored as expected results.
    /// </summary>
    private static int Fingerprint(AudioClip clip)
    {
        var hash = new HashCode();
        foreach (var x in clip.Samples)
        {
            hash.Add(x);
        }

        return hash.ToHashCode();
    }
}
