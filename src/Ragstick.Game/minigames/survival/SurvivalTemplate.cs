/*
 * Builds the object tree of a survival map: the record's map is the root, one run object hangs
 * under it, and the piece templates, score marker and enemy spawner hang under the run. The
 * generator is added before the rest because the pieces are then written into its fields and the
 * spawner's drop component keeps a reference to it. No stair is placed and no enemy brought in
 * here; pieces, marker and enemy are all left inactive.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// A survival map's content: the map of its record (the start ground, the back wall, the drop), and beside it the
/// run: the generator with its piece templates, the score marker, and the enemy spawner with its enemy. Without
/// the survival content file the map keeps only its start ground (logged).
/// </summary>
public static class SurvivalTemplate
{
    public const string RunName = "SurvivalRun";

    public static SceneObject Build(string name, MapRecord record, SpriteLibrary sprites, ClipLibrary clips)
    {
        var root = MapTemplates.Build(name, record, sprites);
        // Checked after the map is built, so a damaged file still yields a root, only without a
        // child named RunName.
        if (SurvivalTuning.Shipped is not { } tuning)
        {
            Log.Error($"The survival run cannot be laid out ({SurvivalTuning.Source.Error}); survival map {name} keeps only its start ground.");
            return root;
        }
        var run = new SceneObject(RunName);
        run.SetParent(root, keepWorldPose: false);
        var generator = run.AddComponent(new SurvivorMapGeneration { Texts = tuning.Texts, Revival = tuning.Revival });

        var templates = new SceneObject("Templates");
        templates.SetParent(run, keepWorldPose: false);
        var pieces = SurvivalPieces.Build(tuning, record.Colours, sprites);
        // Switched off, the templates stay out of play while they sit in the tree; the generator's
        // fields point at these same objects, not at copies.
        foreach (var piece in new[] { pieces.Rising, pieces.Flat, pieces.Falling, pieces.Booster, pieces.Platform })
        {
            piece.SetParent(templates, keepWorldPose: false);
            piece.SetActive(false);
        }
        generator.EscalierMonte = pieces.Rising;
        generator.EscalierStable = pieces.Flat;
        generator.EscalierDescend = pieces.Falling;
        generator.Propulseur = pieces.Booster;
        generator.Plateform = pieces.Platform;

        ScoreMarker(run, tuning.ScoreMarker);
        EnemySpawner(run, generator, tuning.Enemies, sprites, clips);
        return root;
    }

    private static void ScoreMarker(SceneObject run, ScoreMarkerTuning tuning)
    {
        var marker = new SceneObject("ScoreMarker");
        marker.SetParent(run, keepWorldPose: false);
        // The field delay takes the marker's height here, not a time.
        marker.AddComponent(new suiveur { delay = tuning.Height, speed = tuning.Speed });
        marker.AddComponent(new TextRenderer { Text = "0", Size = tuning.Size, Color = tuning.Colour, Shadow = true, SortingOrder = 50 });
        marker.SetActive(false);
    }

    private static void EnemySpawner(SceneObject run, SurvivorMapGeneration generator, SurvivalEnemyTuning tuning, SpriteLibrary sprites, ClipLibrary clips)
    {
        var spawner = new SceneObject("EnemySpawner");
        spawner.SetParent(run, keepWorldPose: false);
        var enemy = FighterTemplate.Build(sprites, clips);
        enemy.Name = "SurvivalEnemy";
        enemy.Tag = Tags.SurvivalEnemy;
        SurvivalEnemyParts.Attach(enemy);
        enemy.AddComponent(new SurvivalEnemyArms { weapons = tuning.Weapons });
        // Tints only the sprites the body has now; the weapon is added later, when
        // SurvivalEnemyArms starts, so this loop does not reach it.
        foreach (var sprite in FighterAppearanceParts.BodySprites(enemy)) sprite.Color = tuning.Colour;
        enemy.SetParent(spawner, keepWorldPose: false);
        enemy.SetActive(false);
        var creator = spawner.AddComponent(new Createrrain
        {
            bloc = enemy,
            pooledAmount = tuning.Count,
            TimeDepartBloc = tuning.FirstDelay,
            fireTime = tuning.Interval,
        });
        // Sets the creator's drop range and height on each step, which is why none is given above.
        // While its Stretches list is empty it leaves them untouched.
        spawner.AddComponent(new SurvivalEnemyDrop { spawner = creator, run = generator, nearest = tuning.Nearest, dropHeight = tuning.DropHeight });
    }
}
