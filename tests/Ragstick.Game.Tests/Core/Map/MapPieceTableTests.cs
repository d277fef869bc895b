/*
 * Checks the shipped table of map pieces against the code that uses it, then loads the pieces
 * themselves. The first test walks through sequences, placements and tuning values and compares
 * their names with component types, step names, piece keys and sound clips. It gathers what it
 * finds in one list and asserts at the end, so a single run shows all the problems. The second
 * test loads and instantiates the pieces in a stepped world and fails on a logged warning or
 * error.
 */
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class MapPieceTableTests
{
    [Fact]
    public void The_map_piece_table_is_complete_and_every_sequence_can_run()
    {
        var table = MapPieceTuning.Shipped;
        var problems = new List<string>();
        void Check(bool ok, string what) { if (!ok) problems.Add(what); }

        Check(table.Pieces.Count > 0, "the table was not read or is empty");
        // Sequences name their component by class name, so candidates are the Component subclasses
        // in MovibleObject's own namespace. Renaming or moving such a class means changing the
        // table as well.
        var mapTypes = typeof(MovibleObject).Assembly.GetTypes().Where(t => t.Namespace == typeof(MovibleObject).Namespace && t.IsSubclassOf(typeof(Component)));
        foreach (var (component, sequence) in table.Sequences)
        {
            var type = mapTypes.FirstOrDefault(t => t.Name == component);
            // An unknown component is reported once here; the field checks below pass when type is
            // null, so one wrong name does not bring a string of further messages.
            Check(type != null, $"{component}: no map component of that name");
            var names = sequence.Steps.Select(s => s.Name).ToHashSet();
            // The set drops repeats, so three steps with two different names give 2 against 3.
            // Names must be unique because Start, With and Then refer to steps by name.
            Check(names.Count == sequence.Steps.Length, $"{component}: two steps share a name");
            Check(sequence.Start.Length > 0, $"{component}: nothing starts");
            foreach (var s in sequence.Start) Check(names.Contains(s), $"{component}: starts with unknown step {s}");
            foreach (var step in sequence.Steps)
            {
                var where = $"{component}.{step.Name}";
                foreach (var with in step.With ?? []) Check(names.Contains(with), $"{where}: brings along unknown step {with}");
                foreach (var target in step.Colliders?.Keys ?? Enumerable.Empty<string>()) Check(type == null || TweenChain.TargetsOf(type).ContainsKey(target), $"{where}: no field {target}");
                foreach (var t in step.Tweens)
                {
                    // A target that is left out or is Self needs no field; another name must be
                    // among those TweenChain finds on the component.
                    Check(t.Target is null or TweenChain.Self || type == null || TweenChain.TargetsOf(type).ContainsKey(t.Target), $"{where}: no field {t.Target}");
                    // The number of goal values depends on the kind of tween, so changing a kind
                    // in the table may mean changing To as well.
                    Check(t.To.Length == TweenKind.ValuesOf(t.Kind), $"{where}: {t.Kind} with {t.To.Length} goal values");
                    Check(t.To.All(float.IsFinite), $"{where}: a goal is not a number");
                    Check(float.IsFinite(t.Duration) && t.Duration > 0f, $"{where}: duration {t.Duration}");
                    Check(t.Delay is null || (float.IsFinite(t.Delay.Value) && t.Delay >= 0f), $"{where}: delay {t.Delay}");
                    Check(t.Ease is null || Enum.TryParse<Ease>(t.Ease, true, out _), $"{where}: ease {t.Ease}");
                    // Loops may be left out, be -1, or be 1 and more; 0 and values below -1 are
                    // refused.
                    Check(t.Loops is null or -1 or >= 1, $"{where}: loops {t.Loops}");
                    // Then is allowed when Loops is left out or 1. With -1 or with 2 and more it
                    // is refused, even if the step it names exists.
                    Check(t.Loops is null or 1 || t.Then == null, $"{where}: a repeating tween cannot lead on");
                    Check(t.Then == null || names.Contains(t.Then), $"{where}: leads to unknown step {t.Then}");
                }
            }
        }

        // Keys and placements are compared in both directions: here a key without a placement is
        // found, in the loop below a placement without a key.
        foreach (var key in MovingPieces.Keys) Check(table.Pieces.ContainsKey(key), $"{key}: no default placement");
        foreach (var (key, p) in table.Pieces)
        {
            Check(MovingPieces.Keys.Contains(key), $"{key}: no piece of that key");
            // A missing size passes, but a given one must be finite and above zero on both axes.
            Check(p.Size is not { } s || (s.X > 0f && s.Y > 0f && float.IsFinite(s.X) && float.IsFinite(s.Y)), $"{key}: size {p.Size}");
            Check((p.Timings ?? []).All(v => float.IsFinite(v) && v >= 0f), $"{key}: a timing is negative or not a number");
            Check((p.Path ?? []).Concat(p.Moves ?? []).All(v => float.IsFinite(v.X) && float.IsFinite(v.Y)), $"{key}: a point is not a number");
        }

        Check(table.RockZones.LowerBelow < table.RockZones.UpperAbove, "rock zones overlap");
        Check(table.RockZones.FirstCheck > 0f && table.RockZones.IntervalMax > 0f, "rock zone checks");
        Check(table.Swing.DrawMin < table.Swing.DrawMax && table.Swing.StartCount > 0 && table.Swing.ReverseAt > table.Swing.StartCount, "swing counts");
        Check(table.Spawners.FireTime > 0f && table.Spawners.PooledAmount > 0, "spawner timing and pool");
        Check(table.Plate.DropMin <= table.Plate.DropMax, "plate drop range");
        Check(table.Backdrop.ScrollWrap > 0f && table.Backdrop.ReferenceSize > 0f && table.Backdrop.ColourDelay >= 0f, "backdrop values");

        var clips = GameClips.Recipes.Select(r => r.Name).ToHashSet();
        var blocks = table.Blocks;
        Check(blocks.SwitchBlock.OpenAlpha is >= 0f and < 1f && blocks.SwitchBlock.InnerScale is > 0f and <= 1f, "switch block look");
        Check(blocks.Switch.PressDepth > 0f && blocks.Switch.LabelSize > 0f && blocks.Switch.OnText != blocks.Switch.OffText, "switch look and texts");
        // The divisor must not be zero, and the smallest mass must not exceed the largest, or no
        // mass could satisfy both bounds.
        foreach (var (name, body) in new[] { ("wheel", blocks.Wheel), ("connectable block", blocks.ConnectableBlock) })
            Check(body.MassDivisor > 0f && body.MinMass > 0f && body.MinMass <= body.MaxMass && body.AngularDrag >= 0f, $"{name} mass");
        Check(blocks.DrivePlatform.Mass > 0f && blocks.LooseBlockMass > 0f, "platform and loose block masses");
        var hazards = table.ContactHazards;
        Check(hazards.HitSounds.Length > 1, "the hazards' hit sounds: the last of a set never plays");
        Check(hazards.WaterAlpha is > 0f and <= 1f && hazards.BumperImageScale > 0f, "water and bumper looks");
        var breakable = blocks.BreakableBlock;
        Check(breakable.MaxHp > 0f && breakable.Knocks.Length == 3 && breakable.CrumbsSteps > 0 && breakable.CrumbsScale > 0f, "breakable block");
        var bomb = hazards.CountdownBomb;
        Check(bomb.Mass > 0f && bomb.BlastRadius > 0f && bomb.BlastDamage >= 0f && bomb.BlastSteps > 0 && bomb.LabelSize > 0f, "countdown bomb");
        // Sounds from several parts of the table are gathered here, so one loop can compare them
        // with the names in GameClips.Recipes. A new sound setting has to be added to this chain
        // to be checked.
        var sounds = hazards.HitSounds.Concat(breakable.Knocks).Append(bomb.Sound).Append(hazards.BumperSound).Append(blocks.Switch.Sound).Append(blocks.DrivePlatform.Sound);
        foreach (var sound in sounds)
            Check(clips.Contains(sound), $"no sound {sound}");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_piece_loads_from_the_catalogue_without_a_complaint()
    {
        using var f = new Combat.CombatFixture();
        var complaints = new List<string>();
        // The listener is attached before Register so that it also hears warnings raised while
        // pieces are registered and loaded.
        f.World.Log.Written += e => { if (e.Level >= LogLevel.Warning) complaints.Add(e.Message); };
        MovingPieces.Register(f.World);
        // ToList starts each load once and keeps its handle. A lazy sequence would start the loads
        // again each time it was walked through below.
        var handles = MovingPieces.Keys.Select(k => f.World.Assets.Load<SceneObject>(k)).ToList();
        // The result of the wait is not read; a load that has not succeeded by then shows up in
        // the assertion that follows.
        f.Runner.RunUntil(() => handles.All(h => h.IsDone), 1);

        Assert.All(handles, h => Assert.True(h.Succeeded, h.Error));
        foreach (var h in handles) f.World.Assets.Instantiate(h);
        // Some complaints can arise only once the pieces are running, so a few steps pass before
        // the list is checked.
        f.Steps(5);
        Assert.True(complaints.Count == 0, string.Join("\n", complaints));
    }
}
