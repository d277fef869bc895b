/*
 * Reads fighter.json as FighterTuning and holds it to what the rest of the fighter needs: one part
 * for each body role, known sprites and tags, hinges that join the parts, and numbers in range.
 * The checks on hinges lean on the part names proved distinct and complete before them.
 */
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>The one check of the fighter template's data file.</summary>
public class FighterDataTests
{
    [Fact]
    public void The_fighter_file_gives_every_value_a_sound_body_and_joints_the_posture_and_gait_expect()
    {
        var tuning = (FighterTuning)DataFileChecks.ReadComplete("fighter.json", typeof(FighterTuning));
        Assert.Equal(tuning.Parts.Length, FighterTuning.Shipped.Parts.Length);

        // A world is needed only to look up whether each part's sprite exists.
        using var w = new TestWorld();
        var sprites = w.World.Graphics.Sprites;
        var names = tuning.Parts.Select(p => p.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        string[] roles = [FighterTuning.Head, FighterTuning.Chest, FighterTuning.Hips, .. FighterTuning.Arms, .. FighterTuning.Hands, .. FighterTuning.Legs, .. FighterTuning.Feet];
        // Sorted lists match only if each role has its own part and no part is left over, in
        // whatever order the file has them.
        Assert.Equal(roles.Order(), names.Order());
        Assert.All(tuning.Parts, p =>
        {
            Assert.True(p.Width > 0f && p.Length > 0f && p.Mass > 0f, $"{p.Name} has no size or mass");
            Assert.True(float.IsFinite(p.Centre.X) && float.IsFinite(p.Centre.Y), p.Name);
            Assert.True(sprites.Contains(p.Sprite), $"{p.Name} draws '{p.Sprite}', which is no sprite");
            Assert.Contains(p.Tag, new[] { Tags.Head, Tags.Limb, Tags.SmallLimb });
        });

        Assert.All(tuning.Hinges, h =>
        {
            Assert.Contains(h.Part, names);
            Assert.Contains(h.ConnectedTo, names);
            Assert.NotEqual(h.Part, h.ConnectedTo);
            // A hinge without a limit is accepted; a limit that is given must lie from 0 to 180.
            if (h.Limit is { } limit) Assert.InRange(limit, 0f, 180f);
        });
        // Every part but the hips hangs on exactly one hinge, so the figure is one tree.
        Assert.Equal(names.Where(n => n != FighterTuning.Hips).Order(), tuning.Hinges.Select(h => h.Part).Order());
        // The posture and the gait take over the waist, hip and foot hinges from these starting limits.
        Assert.Equal(25f, tuning.Hinges[0].Limit);
        // The range 1..3 stops before 3, so it takes hinges 1 and 2: the file's order matters
        // here, and moving an entry can break this check.
        Assert.Equal([50f, 50f], tuning.Hinges[1..3].Select(h => h.Limit!.Value));
        Assert.All(tuning.Hinges.Where(h => FighterTuning.Feet.Contains(h.Part)), h => Assert.Equal(40f, h.Limit));
        Assert.All(tuning.StartGait, g => Assert.Contains(g, new[] { Jambe.SwingForward, Jambe.SwingBack }));
        Assert.Equal(FighterTuning.Legs.Length, tuning.StartGait.Length);

        Assert.True(tuning.Speed > 0f && tuning.ShieldRadius > 0f && tuning.ChargeGlowSize > 0f && tuning.OutlineMargin >= 0f);
        Assert.True(tuning.PartDrag >= 0f && tuning.PartAngularDrag >= 0f && tuning.PartFriction >= 0f);
        Assert.All(new[] { tuning.Devx, tuning.Devy, tuning.LegSwingSpeed, tuning.FootLift, tuning.ShieldGrowth }, v => Assert.True(float.IsFinite(v)));
    }
}
