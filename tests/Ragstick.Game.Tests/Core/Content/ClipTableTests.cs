/*
 * Checks the table of clip rows from the data file to the rendered sound. Rows become recipes
 * through ToRecipe and GameClips, a world's audio library renders them into samples, and a
 * headless sink records what a source plays. The last test feeds GameClips.Load bad rows and
 * expects each to be dropped with an error while the good one stays.
 */
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Data;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Content;

public class ClipTableTests
{
    [Fact]
    public void Every_row_of_the_clip_table_checks_out()
    {
        var table = DataFile.Load(GameClips.FileName, () => new ClipTable());
        // Guards the loop below: with an empty table, such as the fallback given to Load, it would
        // pass without checking a row.
        Assert.NotEmpty(table.Clips);
        foreach (var row in table.Clips) Assert.True(row.ToRecipe(out var problem) != null, $"{row.Name}: {problem}");
        // Equal counts show that loading dropped no row, for instance one whose name is already
        // taken.
        Assert.Equal(table.Clips.Count, GameClips.Recipes.Count);
    }

    [Fact]
    public void Every_sound_the_game_plays_is_audible_unclipped_of_its_length_and_unlike_every_other()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        var rendered = new List<AudioClip>();
        foreach (var name in world.Audio.Clips.Names.Where(n => n != ClipLibrary.Missing))
        {
            var clip = world.Audio.Clips.Get(name);
            rendered.Add(clip);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= SoundSynth.Peak, $"{name} clips or is not a number"));
            // Root mean square measures loudness over the whole clip, so a lone click in silence
            // does not pass for sound. A steady sine with a peak of 0.01 gives about 0.007 and
            // passes; one with a peak of 0.005 gives about 0.0035 and fails.
            var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
            Assert.True(rms > 0.005f, $"{name} is silent (rms {rms})");
            Assert.True(clip.Length is > 0.02f and <= ClipRow.LongestSeconds, $"{name} lasts {clip.Length} s");
        }
        // Clips with equal samples share a fingerprint and fall into one group; a group of two or
        // more means two names for the same sound.
        var alike = rendered.GroupBy(c => Fingerprint(c.Samples)).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g));
        Assert.Empty(alike);
        Assert.Contains(rendered, c => c.Name == "Intro");
        Assert.Equal(5, rendered.Count(c => c.Name.StartsWith("MusicTrack")));
    }

    [Fact]
    public void Every_sound_plays_through_the_headless_sink()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        var sink = new NullAudioBackend();
        // The sink must be in place before the frame runs, since its records are the only evidence
        // that the sounds started.
        world.Audio.Backend = sink;
        var speaker = world.CreateObject("speaker").AddComponent<AudioSource>();
        var names = world.Audio.Clips.Names.Where(n => n != ClipLibrary.Missing).ToList();
        foreach (var name in names) speaker.PlayOneShot(world.Audio.Clips.Get(name));
        world.RunFrame(0.02);
        // Compared as sorted, distinct names, so neither the order of the starts nor a repeated
        // record matters.
        Assert.Equal(names.OrderBy(n => n), sink.Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip).Distinct().OrderBy(n => n));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Rows that must be refused, each with a label that is shown when the check fails. The outer
    /// row is named "a" in each, because the test looks for that name in the log. The wave "2"
    /// matters because enum parsing in .NET accepts numbers as well as names, and the last row is
    /// sound itself but carries a bad layer.
    /// </summary>
    public static TheoryData<string, ClipRow> BadRows => new()
    {
        { "unknown wave", new ClipRow { Name = "a", Wave = "organ", Hz = [440], Duration = 1 } },
        { "numeric wave", new ClipRow { Name = "a", Wave = "2", Hz = [440], Duration = 1 } },
        { "not finite", new ClipRow { Name = "a", Wave = "sine", Hz = [440], Duration = float.NaN } },
        { "no length", new ClipRow { Name = "a", Wave = "sine", Hz = [440], Duration = 0 } },
        { "too long", new ClipRow { Name = "a", Wave = "sine", Hz = [440], Duration = 600 } },
        { "too loud", new ClipRow { Name = "a", Wave = "sine", Hz = [440], Duration = 1, Volume = 3 } },
        { "no pitch", new ClipRow { Name = "a", Wave = "square", Duration = 1 } },
        { "pitch out of hearing", new ClipRow { Name = "a", Wave = "sine", Hz = [440, 50_000], Duration = 1 } },
        { "bad layer", new ClipRow { Name = "a", Wave = "noise", Duration = 1, Layers = [new ClipRow { Name = "b", Wave = "sine", Duration = -1 }] } },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_row_that_does_not_check_out_is_left_out_with_a_reason(string why, ClipRow row)
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        var log = world.Log;
        // Load is given no world or log, so the test's world is made current for its errors to
        // land in the log read below.
        using (world.MakeCurrent())
        {
            var good = new ClipRow { Name = "good", Wave = "noise", Duration = 0.1f };
            // The bad row stands between two rows named "good", which shows that loading goes on
            // after a refusal and that the first of two equal names wins.
            var recipes = GameClips.Load(new ClipTable { Clips = [good, row, new ClipRow { Name = "good", Wave = "sine", Hz = [200], Duration = 0.1f }] });
            Assert.Equal(["good"], recipes.Select(r => r.Name));
            // One error for the bad row and one for the repeated name.
            Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
            Assert.True(log.Entries.Any(e => e.Message.Contains("'a'")), why);
        }
    }

    private static string Fingerprint(float[] samples)
    {
        // HashCode is seeded anew in each process, so fingerprints can be compared within one run
        // but not stored. The length in front keeps clips of different lengths apart even if their
        // hashes meet.
        var hash = new HashCode();
        foreach (var s in samples) hash.Add(s);
        return $"{samples.Length}:{hash.ToHashCode()}";
    }
}
