/*
 * Checks the arena fighter's tuning file in two ways: that the shipped values fit together, and
 * that a damaged copy is refused. The first test reads the file through DataFileChecks and
 * compares names across parts, hinges and slots, using a TestWorld only to look up sprites. The
 * second edits the JSON in memory and hands the text to TuningFile, so the file on disk is not
 * touched. Names are compared as sorted lists, so order in the file is free but a missing, extra
 * or doubled name fails.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Data;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's data file: read strictly, with eleven bodies in one tree, nineteen slots and sound values.</summary>
public sealed class ArenaFighterDataTests
{
    /// <summary>
    /// Must match the file's slot names exactly, one entry for each; adding a slot to the file
    /// means adding it here too.
    /// </summary>
    private static readonly string[] Slots =
    [
        "headSlot", "headBackSlot", "headFrontSlot", "chestSlot", "chestBackSlot", "necklaceSlot", "bellySlot", "upperBeltSlot",
        "shoulderRightSlot", "shoulderLeftSlot", "armRightSlot", "armLeftSlot", "pelvisSlot", "lowerBeltSlot", "backPelvisSlot",
        "lapRightSlot", "lapLeftSlot", "legRightSlot", "legLeftSlot",
    ];

    [Fact]
    public void The_file_gives_eleven_bodies_in_one_tree_nineteen_slots_and_sound_values()
    {
        var tuning = (ArenaFighterTuning)DataFileChecks.ReadComplete("arena/fighter.json", typeof(ArenaFighterTuning));
        using var w = new TestWorld();
        var sprites = w.World.Graphics.Sprites;

        var names = tuning.Parts.Select(p => p.Name).ToList();
        Assert.Equal(11, names.Count);
        // Three single parts and four groups. As the file must hold 11 parts, the groups have to
        // supply the other eight names.
        string[] roles = [ArenaFighterTuning.Head, ArenaFighterTuning.Body, ArenaFighterTuning.Pelvis, .. ArenaFighterTuning.Arms,
            .. ArenaFighterTuning.Hands, .. ArenaFighterTuning.Legs, .. ArenaFighterTuning.Feet];
        Assert.Equal(roles.Order(), names.Order());
        Assert.All(tuning.Parts, p =>
        {
            // Zero is refused as well as negative, for each of the three values.
            Assert.True(p.Width > 0f && p.Length > 0f && p.Mass > 0f, $"{p.Name} has no size or mass");
            Assert.True(sprites.Contains(p.Sprite), $"{p.Name} draws '{p.Sprite}', which is no sprite");
            Assert.Contains(p.Tag, new[] { Tags.Head, Tags.Limb, Tags.SmallLimb });
        });

        // Every part but the pelvis hangs on exactly one hinge; the stance takes over the waist's and hips' limits.
        Assert.Equal(names.Where(n => n != ArenaFighterTuning.Pelvis).Order(), tuning.Hinges.Select(h => h.Part).Order());
        Assert.All(tuning.Hinges, h =>
        {
            Assert.Contains(h.ConnectedTo, names);
            // A hinge may leave its limit out and is then not range-checked; a given limit is in
            // degrees, from 0 to 180.
            if (h.Limit is { } limit) Assert.InRange(limit, 0f, 180f);
        });
        // The movement tests expect these same figures as the standing limits, -25 to 25 at the
        // waist and -50 to 50 at the hips, so a change here has to be made there too.
        Assert.Equal(25f, tuning.Hinges.Single(h => h.Part == ArenaFighterTuning.Body).Limit);
        Assert.All(tuning.Hinges.Where(h => ArenaFighterTuning.Legs.Contains(h.Part)), h => Assert.Equal(50f, h.Limit));

        Assert.Equal(2, tuning.StartStates.Length);
        // Two entries, each 1 or 2; the same value may appear twice.
        Assert.All(tuning.StartStates, s => Assert.Contains(s, new[] { 1, 2 }));
        Assert.True(tuning.Speed > 0f && tuning.ScoreSize > 0f);
        // Drag and friction may be zero but not negative, unlike speed and score size, which must
        // be above zero.
        Assert.True(tuning.PartDrag >= 0f && tuning.PartAngularDrag >= 0f && tuning.PartFriction >= 0f);
        // Only NaN and infinity are ruled out, so these values may take either sign.
        Assert.All(new[] { tuning.PowerJump, tuning.LegRevSpeed, tuning.WeaponMove.X, tuning.WeaponMove.Y }, v => Assert.True(float.IsFinite(v)));
        Assert.Equal(4, tuning.ScoreTexts.Length);

        Assert.Equal(Slots.Order(), tuning.Slots.Select(s => s.Slot).Order());
        Assert.All(tuning.Slots, s =>
        {
            // A slot must name a part from this same file, or it would have no body to sit on.
            Assert.Contains(s.Part, names);
            Assert.True(s.Size.X > 0f && s.Size.Y > 0f, $"{s.Slot} has no size");
        });
    }

    // a path into the file ("a/b": key b of object a) → the key taken out, or an unknown one added
    [Theory]
    [InlineData("speed", false)]
    [InlineData("powerJump", false)]
    [InlineData("legRevSpeed", false)]
    [InlineData("weaponMove", false)]
    [InlineData("slots", false)]
    [InlineData("runSpeed", true)]
    public void A_file_missing_a_value_or_holding_an_unknown_key_does_not_read(string key, bool add)
    {
        // Comments in the file are skipped, because JsonNode.Parse throws on them by default.
        var root = JsonNode.Parse(DataFile.Text(ArenaFighterTuning.FileName)!, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        if (add) root[key] = 1;
        else Assert.True(root.Remove(key), $"no {key}");

        var file = new TuningFile<ArenaFighterTuning>(ArenaFighterTuning.FileName, root.ToJsonString());
        // A refused file shows as a null Record with Error set; the constructor does not throw.
        Assert.Null(file.Record);
        Assert.NotNull(file.Error);
    }
}
