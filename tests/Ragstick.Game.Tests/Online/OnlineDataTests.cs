/*
 * Checks the online mode's JSON data by parsing it strictly and by comparing its values with one
 * another and with fixed limits. One table pairs file names with the types they read into; the
 * whole-file test runs over it, and the test with damaged files looks its type up in it. The tests
 * that damage a file take a fresh JSON tree, edit one key, turn the tree back into text and hand
 * that to the parser. The remaining tests take the typed objects from the Shipped properties and
 * only read them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Bomb;
using Ragstick.Game.Online.Weapons.Boomerang;
using Ragstick.Game.Online.Weapons.Boots;
using Ragstick.Game.Online.Weapons.Bow;
using Ragstick.Game.Online.Weapons.BoxingGloves;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Dagger;
using Ragstick.Game.Online.Weapons.Flail;
using Ragstick.Game.Online.Weapons.Grapple;
using Ragstick.Game.Online.Weapons.Guitar;
using Ragstick.Game.Online.Weapons.Gun;
using Ragstick.Game.Online.Weapons.Hammer;
using Ragstick.Game.Online.Weapons.IceCream;
using Ragstick.Game.Online.Weapons.Katana;
using Ragstick.Game.Online.Weapons.PortalGun;
using Ragstick.Game.Online.Weapons.Sceptre;
using Ragstick.Game.Online.Weapons.Sword;
using Ragstick.Game.Online.World;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online;

/// <summary>The online mode's data files: each reads strictly (every value present, no other key) and holds sound values.</summary>
public sealed class OnlineDataTests
{
    /// <summary>
    /// A row is the file's name, then the type it reads into, and both users depend on that order.
    /// A name may stand here only once, because the lookup by name below uses Single, which throws
    /// on a second match as well as on none. A data file left out of this table is not covered by
    /// the whole-file test.
    /// </summary>
    public static TheoryData<string, Type> Files => new()
    {
        { OnlineDisplayTuning.FileName, typeof(OnlineDisplayTuning) },
        { OnlineUtilityTuning.FileName, typeof(OnlineUtilityTuning) },
        { OnlineAudioTuning.FileName, typeof(OnlineAudioTuning) },
        { SnapshotTuning.FileName, typeof(SnapshotTuning) },
        { PlayerNames.FileName, typeof(PlayerNames) },
        { PlayerSettingsTuning.FileName, typeof(PlayerSettingsTuning) },
        { NetworkPlayerTuning.FileName, typeof(NetworkPlayerTuning) },
        { OnlineScreensTuning.FileName, typeof(OnlineScreensTuning) },
        { WeaponHitTuning.FileName, typeof(WeaponHitTuning) },
        { NetworkSwordTuning.FileName, typeof(NetworkSwordTuning) },
        { NetworkDaggerTuning.FileName, typeof(NetworkDaggerTuning) },
        { NetworkBootsTuning.FileName, typeof(NetworkBootsTuning) },
        { NetworkBoomerangTuning.FileName, typeof(NetworkBoomerangTuning) },
        { NetworkGuitarTuning.FileName, typeof(NetworkGuitarTuning) },
        { NetworkKatanaTuning.FileName, typeof(NetworkKatanaTuning) },
        { NetworkScepterTuning.FileName, typeof(NetworkScepterTuning) },
        { NetworkPortalGunTuning.FileName, typeof(NetworkPortalGunTuning) },
        { NetworkGunTuning.FileName, typeof(NetworkGunTuning) },
        { NetworkBowTuning.FileName, typeof(NetworkBowTuning) },
        { NetworkHammerTuning.FileName, typeof(NetworkHammerTuning) },
        { NetworkIceCreamTuning.FileName, typeof(NetworkIceCreamTuning) },
        { NetworkBoxingTuning.FileName, typeof(NetworkBoxingTuning) },
        { NetworkBombTuning.FileName, typeof(NetworkBombTuning) },
        { NetworkFlailTuning.FileName, typeof(NetworkFlailTuning) },
        { NetworkGrappleTuning.FileName, typeof(NetworkGrappleTuning) },
        { ArenaSceneTuning.FileName, typeof(ArenaSceneTuning) },
        { ArenaDefinitionsList.FileName, typeof(ArenaDefinitionsList) },
        { OnlineEnvironmentTuning.FileName, typeof(OnlineEnvironmentTuning) },
    };

    /// <summary>
    /// Parses the text anew on each call, so a test may edit the tree without another test seeing
    /// the change. Comments have to be skipped because JsonNode refuses them by default; they are
    /// therefore gone from the text a test writes back.
    /// </summary>
    private static JsonNode Shipped(string file) =>
        JsonNode.Parse(DataFile.Text(file)!, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    [Theory]
    [MemberData(nameof(Files))]
    public void A_shipped_file_reads_whole(string file, Type type)
    {
        // A missing value or unknown key shows up as an exception out of Parse, which fails the
        // test by itself. The null check adds the case of a parse that ends quietly without an
        // object.
        Assert.NotNull(DataFile.Parse(DataFile.Text(file)!, type));
    }

    // a path into the file ("a/b": key b of object a) → what is done there: the key is taken out, or an unknown one added
    [Theory]
    [InlineData("online/display.json", "canvasSortOrder", false)]
    [InlineData("online/display.json", "joystick/knobSize", false)]
    [InlineData("online/display.json", "nextRound/startingText", false)]
    [InlineData("online/display.json", "popups/buttonSpacing", false)]
    [InlineData("online/display.json", "countdown/readyTxt", true)]
    [InlineData("online/display.json", "healthBarr", true)]
    [InlineData("online/utilities.json", "followTargetGain", false)]
    [InlineData("online/utilities.json", "colorSchemes/Teams/colours", true)]
    [InlineData("online/audio.json", "deathZoneHits", false)]
    [InlineData("online/audio.json", "clips/GunShots", true)]
    [InlineData("online/audio.json", "interfaceVolum", true)]
    [InlineData("online/snapshots.json", "bufferLimit", false)]
    [InlineData("online/snapshots.json", "jumpTolerance", false)]
    [InlineData("online/snapshots.json", "sendRates", true)]
    [InlineData("online/player_names.json", "names", false)]
    [InlineData("online/player_names.json", "name", true)]
    [InlineData("online/player_settings.json", "teamColors", false)]
    [InlineData("online/player_settings.json", "colourPresets", true)]
    [InlineData("online/player.json", "scoreSize", false)]
    [InlineData("online/player.json", "healthBarOfset", true)]
    [InlineData("online/player.json", "jumpTime", false)]
    [InlineData("online/screens.json", "transition/coveredWait", false)]
    [InlineData("online/screens.json", "modeSelection/requireLatestVersion", false)]
    [InlineData("online/screens.json", "lan/refreshHostsInterval", false)]
    [InlineData("online/screens.json", "lan/hostNamePatern", true)]
    [InlineData("online/screens.json", "settings/leaveLabel", false)]
    [InlineData("online/screens.json", "settings/weaponNamePattern", false)]
    [InlineData("online/screens.json", "settings/unnamedArenaText", false)]
    [InlineData("online/weapon_hits.json", "activationSlack", false)]
    [InlineData("online/weapon_hits.json", "hitForceLimits", true)]
    [InlineData("online/weapons/sword.json", "weaponData/cooldown", false)]
    [InlineData("online/weapons/sword.json", "weaponData/colours", true)]
    [InlineData("online/weapons/sword.json", "dashSpeed", false)]
    [InlineData("online/weapons/sword.json", "indicatorColors/colors", false)]
    [InlineData("online/weapons/katana.json", "grips", false)]
    [InlineData("online/weapons/katana.json", "dragon/lifeTime", false)]
    [InlineData("online/weapons/katana.json", "dragon/hits/damage", false)]
    [InlineData("online/weapons/katana.json", "dragon/fadeAfter", true)]
    [InlineData("online/weapons/sceptre.json", "abilityColors", false)]
    [InlineData("online/weapons/sceptre.json", "teleport/exitVelocity", false)]
    [InlineData("online/weapons/sceptre.json", "wall/timeToDespawns", true)]
    [InlineData("online/weapons/portal-gun.json", "timeLimit", false)]
    [InlineData("online/weapons/portal-gun.json", "hits/damage", false)]
    [InlineData("online/weapons/sceptre.json", "shot/bullet/lifeTime", false)]
    [InlineData("online/weapons/portal-gun.json", "portalColors", true)]
    [InlineData("online/weapons/gun.json", "timeRepeatShoot", false)]
    [InlineData("online/weapons/bow.json", "arrowCount", false)]
    [InlineData("online/weapons/flail.json", "speedBeforeExplosion", false)]
    [InlineData("online/weapons/flail.json", "collider/enlargeRatio", false)]
    [InlineData("online/weapons/flail.json", "blast/lifeTime", true)]
    [InlineData("online/weapons/grappling-hook.json", "launchReach", false)]
    [InlineData("online/weapons/grappling-hook.json", "hookHits/damage", false)]
    [InlineData("online/weapons/grappling-hook.json", "flightSteps", true)]
    [InlineData("online/weapons/bow.json", "arrow/backstopSteps", false)]
    [InlineData("online/weapons/bow.json", "explosion/knockBackLifetime", false)]
    [InlineData("online/weapons/bow.json", "arrow/scale", true)]
    [InlineData("online/weapons/gun.json", "bullet/lifeTime", false)]
    [InlineData("online/weapons/gun.json", "bullet/backstopSteps", false)]
    [InlineData("online/weapons/boxing-gloves.json", "propelledGlove/backstopSteps", false)]
    [InlineData("online/weapons/gun.json", "bullet/reload", true)]
    [InlineData("online/weapons/hammer.json", "moveReach", false)]
    [InlineData("online/weapons/hammer.json", "headHits/shockPowerHead", false)]
    [InlineData("online/weapons/hammer.json", "effectorForce", true)]
    [InlineData("online/weapons/ice-cream.json", "scoop/lifeTime", false)]
    [InlineData("online/weapons/ice-cream.json", "mountain/enlargeRatio", false)]
    [InlineData("online/weapons/ice-cream.json", "mountain/count", true)]
    [InlineData("online/arena_scene.json", "spawnPoints", false)]
    [InlineData("online/arena_scene.json", "swordChargeWidth", false)]
    [InlineData("online/arena_scene.json", "moon", true)]
    [InlineData("online/arenas.json", "arenas", false)]
    [InlineData("online/arenas.json", "arena", true)]
    public void A_file_missing_a_value_or_holding_an_unknown_key_does_not_read(string file, string path, bool add)
    {
        // The damage is done to the real file and not to a small sample, so the one edited key is
        // the only reason left for the parse to fail, given that the untouched file reads whole.
        var root = Shipped(file);
        var keys = path.Split('/');
        // Walks down through the keys but the last, which is the one to edit. For
        // "dragon/hits/damage" the walk goes root, dragon, hits, and parent is the hits object;
        // for a plain "grips" the slice is empty and Aggregate hands back the root itself.
        var parent = keys[..^1].Aggregate(root, (node, key) => node[key]!).AsObject();
        // The value 1 is arbitrary, as it is the key that must be refused. The indexer would
        // overwrite a key that exists, so rows with true need a name the file does not have.
        // Remove returns false for a key that is absent, so a row left behind after a rename fails
        // here with its path in the message.
        if (add) parent[keys[^1]] = 1;
        else Assert.True(parent.Remove(keys[^1]), $"{file} has no {path}");
        // Throws when the table has no row for this file, so a new InlineData file name needs its
        // entry in Files first.
        var type = Files.Single(row => (string)row[0] == file)[1] as Type;

        // ThrowsAny also accepts types derived from JsonException, where Throws would demand that
        // exact type. An exception of another kind, such as a null reference, still fails the
        // test.
        Assert.ThrowsAny<JsonException>(() => DataFile.Parse(root.ToJsonString(), type!));
    }

    // The jump's charge counts whole steps and is compared with the jump time for equality.
    [Theory]
    [InlineData(45.5, false)]
    [InlineData(45, true)]
    public void The_jump_time_reads_only_as_a_whole_number_of_steps(double jumpTime, bool reads)
    {
        // Only the jump time is replaced in the shipped file, so the refusal of 45.5 can't come
        // from some other value.
        var root = Shipped(NetworkPlayerTuning.FileName);
        root["jumpTime"] = jumpTime;
        // A counter that goes 44, 45, 46 equals 45 once but passes 45.5 without ever matching it,
        // so a fraction must be refused on reading. The whole value also arrives as a double, is
        // written out as plain 45 and has to come back as the same number.
        if (reads) Assert.Equal(45, DataFile.ParseStrict<NetworkPlayerTuning>(root.ToJsonString())!.JumpTime);
        else Assert.ThrowsAny<JsonException>(() => DataFile.ParseStrict<NetworkPlayerTuning>(root.ToJsonString()));
    }

    /// <summary>
    /// Guards the numbers in the arena file that refer to other entries of it, and the sizes and
    /// durations that must not be zero. The messages carry the arena's name, since one loop covers
    /// the whole list.
    /// </summary>
    [Fact]
    public void Every_arena_has_a_moving_environment_whose_paths_name_its_own_waypoints()
    {
        foreach (var arena in ArenaDefinitionsList.Shipped!.Arenas)
        {
            var e = arena.Environment;
            // Either kind is enough: an arena with no pieces passes if it spawns death zones, and
            // the other way round.
            Assert.True(e.HasPieces || e.SpawnDeathZones, $"{arena.Name}: the host spawns nothing");
            // The platforms come as a full set of 15 or not at all, so adding or removing a single
            // one in the data fails here.
            Assert.True(e.CollapsePlatforms.Length is 0 or 15, $"{arena.Name}: {e.CollapsePlatforms.Length} collapsing platforms");
            // Path entries count waypoints from 1, not 0: with four waypoints, 1 to 4 are valid
            // and 0 or 5 fail. The length is checked separately because All is true for an empty
            // path. A speed of zero or below is refused too.
            Assert.All(e.PathFollowers, f => Assert.True(f.Path.Length > 0 && f.Path.All(k => k >= 1 && k <= e.Waypoints.Length) && f.Speed > 0f,
                $"{arena.Name}: a path of [{string.Join(", ", f.Path)}] over {e.Waypoints.Length} waypoints at {f.Speed}"));
            // The two moves and the pause must each last longer than zero steps; a zero in one of
            // them fails the mover even if the others are fine.
            Assert.All(e.Movers, m => Assert.True(m.FirstSteps > 0 && m.SecondSteps > 0 && m.PauseSteps > 0, $"{arena.Name}: a mover with an empty phase"));
            // Joins the seven lists so that one size check serves them. A new kind of piece has to
            // be added to this chain, or its sizes go unchecked.
            var pieces = e.Crushers.Concat(e.Rotators).Concat(e.PathFollowers).Concat(e.Movers).Concat(e.RepulseBlocks).Concat(e.ShrinkBlocks).Concat(e.CollapsePlatforms);
            Assert.All(pieces, p => Assert.True(p.Size.X > 0f && p.Size.Y > 0f, $"{arena.Name}: an empty piece at {p.Centre}"));
        }
    }

    /// <summary>
    /// Compares the arenas with one another first, then checks each by itself against the scene's
    /// shared spawn points and boundaries.
    /// </summary>
    [Fact]
    public void At_least_five_arenas_differ_in_layout_and_backdrop_and_each_stands_both_fighters_on_ground_above_a_death_zone()
    {
        var scene = ArenaSceneTuning.Shipped!;
        var arenas = ArenaDefinitionsList.Shipped!.Arenas;
        Assert.True(arenas.Length >= 5, $"{arenas.Length} arenas");
        // A distinct count equal to the length means there are no duplicates: five arenas with two
        // equal names would give 4 against 5.
        Assert.Equal(arenas.Length, arenas.Select(a => a.Name).Distinct().Count());
        Assert.Equal(arenas.Length, arenas.Select(a => a.StartColor).Distinct().Count());
        // Turns the ground into one string of centres, sizes and turns, so two arenas count as
        // equal only if their blocks match in the same order. Moving one block is enough to make a
        // layout distinct.
        Assert.Equal(arenas.Length, arenas.Select(a => string.Join(";", a.Ground.Select(g => $"{g.Centre} {g.Size} {g.Turn}"))).Distinct().Count());
        // The optional per-arena boundary lists below are checked against this count of 4, so the
        // two numbers have to change together.
        Assert.Equal(4, scene.Boundaries.Length);
        Assert.Equal(2, scene.SpawnPoints.Length);
        foreach (var arena in arenas)
        {
            Assert.False(string.IsNullOrWhiteSpace(arena.Name));
            // An empty list is allowed; otherwise there must be one entry for each of the scene's
            // four boundaries, so a list of three fails.
            Assert.True(arena.BoundaryScales.Length is 0 or 4 && arena.BoundaryPositions.Length is 0 or 4, $"{arena.Name}: a boundary list that is neither empty nor one per boundary");
            Assert.All(arena.Ground, g => Assert.True(g.Size.X > 0f && g.Size.Y > 0f, $"{arena.Name}: an empty block"));
            Assert.NotEmpty(arena.DeathZones);
            // A block counts as ground if the spawn point lies strictly between its left and right
            // edges and above its top, which is the centre plus half the height. A block centred
            // at Y 0 and 2 high has its top at 1: a spawn at Y 4 falls 3 and passes, one at Y 5
            // falls 4 and fails. Turn plays no part in this sum.
            foreach (var spawn in scene.SpawnPoints)
            {
                // The highest block under the spawn point: the fighter lands on it, a little below where it starts.
                var tops = arena.Ground.Where(g => MathF.Abs(spawn.X - g.Centre.X) < g.Size.X / 2f && g.Centre.Y + g.Size.Y / 2f < spawn.Y)
                    .Select(g => g.Centre.Y + g.Size.Y / 2f).ToList();
                // Has to come before the next check, because Max throws on an empty list and would
                // hide which arena and spawn point lack ground.
                Assert.True(tops.Count > 0, $"{arena.Name}: no ground under {spawn}");
                Assert.True(spawn.Y - tops.Max() < 4f, $"{arena.Name}: the fighter at {spawn} falls {spawn.Y - tops.Max()} to its ground");
            }
            // The lowest underside is a centre minus half a height: a block centred at -3 and 2
            // high reaches down to -4. At least one death zone must have its centre, not just an
            // edge, below that.
            var lowest = arena.Ground.Min(g => g.Centre.Y - g.Size.Y / 2f);
            Assert.True(arena.DeathZones.Any(z => z.Centre.Y < lowest), $"{arena.Name}: no death zone below its ground");
        }
    }

    [Fact]
    public void The_display_look_holds_sizes_texts_and_colours_that_show()
    {
        var look = OnlineDisplayTuning.Shipped;
        Assert.NotNull(look);
        var stick = look.Joystick;
        Assert.True(stick.BackgroundSize.X > 0f && stick.BackgroundSize.Y > 0f);
        // The knob has to be narrower than its background; an equal width fails as well.
        Assert.True(stick.KnobSize.X > 0f && stick.KnobSize.X < stick.BackgroundSize.X);
        Assert.True(stick.CornerMargin >= 0f);
        Assert.True(stick.Background.A > 0f && stick.Knob.A > 0f);
        Assert.True(look.HealthBar.Scale > 0f && look.HealthBar.Height > 0f && look.HealthBar.FrameMargin >= 0f);
        Assert.True(look.Countdown.FontSize > 0f);
        var next = look.NextRound;
        Assert.All(
            new[] { look.Countdown.ReadyText, look.Countdown.GoText, next.Title, next.AcceptLabel, next.DeclineLabel, next.OfferText, next.WaitingText, next.LeavingText, next.StartingText },
            text => Assert.False(string.IsNullOrWhiteSpace(text)));
        // The spacing is measured from one button's centre to the other's, so it must exceed one
        // width: at 200 wide and 220 apart, a gap of 20 remains.
        Assert.True(next.ButtonSpacing > next.ButtonSize.X, "the two buttons overlap");
        // The text box must be at least as high as the font size.
        Assert.True(next.BarSize.X > 0f && next.FontSize > 0f && next.TextHeight >= next.FontSize);
        var popups = look.Popups;
        Assert.All(new[] { popups.PausedText, popups.ResumeLabel, popups.MainMenuLabel }, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.True(popups.ButtonSpacing > popups.ButtonSize.X, "the pause popup's buttons overlap");
        // The pair reaches half a button beyond both centres, so its full width is the spacing
        // plus one button: 220 apart and 200 wide need a panel of 420 or more.
        Assert.True(popups.PanelSize.X >= popups.ButtonSpacing + popups.ButtonSize.X, "the pause popup's buttons stick out of it");
        Assert.True(popups.FontSize > 0f && popups.TextHeight >= popups.FontSize && popups.Panel.A > 0f);
    }

    [Fact]
    public void The_utilities_hold_a_following_gain_and_four_team_colours()
    {
        var tuning = OnlineUtilityTuning.Shipped;
        Assert.NotNull(tuning);
        // The comparison alone would let positive infinity through; IsFinite stops it.
        Assert.True(float.IsFinite(tuning.FollowTargetGain) && tuning.FollowTargetGain > 0f);
        // Goes through the lookup by scheme name as the game would, so a team scheme renamed in
        // the data shows up here. More than four colours are allowed.
        Assert.True(OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme).Colors.Length >= 4);
        Assert.All(tuning.ColorSchemes.Values, scheme => Assert.NotEmpty(scheme.Colors));
    }

    [Fact]
    public void The_snapshot_settings_keep_a_buffer_and_limits_that_a_simulated_body_stays_within()
    {
        var t = SnapshotTuning.Shipped;
        Assert.NotNull(t);
        // Blending takes a snapshot to start from and one to end at, so a buffer that holds fewer
        // than two could not supply both.
        Assert.True(t.BufferTimeMultiplier >= 1 && t.BufferLimit >= 2 && t.SendRate > 0);
        // The two thresholds must lie on opposite sides of zero, which leaves a band between them
        // around zero.
        Assert.True(t.CatchupNegativeThreshold < 0 && t.CatchupPositiveThreshold > 0);
        // InRange includes both ends, so a speed of 0 passes here and on the next line.
        Assert.InRange(t.CatchupSpeed, 0f, 0.5f);
        Assert.InRange(t.SlowdownSpeed, 0f, 0.5f);
        // The two averaging durations must be above zero, while a tolerance of exactly zero is
        // allowed.
        Assert.True(t.DriftEmaDuration > 0 && t.DeliveryTimeEmaDuration > 0 && t.DynamicAdjustmentTolerance >= 0);
        Assert.InRange(t.JumpTolerance, 0.05f, 5f);
        // well beyond any arena, and beyond what the physics lets a body reach in a step (2 units at 50 steps a second)
        Assert.True(t.PositionLimit >= 500 && t.SpeedLimit >= 100 && t.AngularSpeedLimit >= 4500);
        // room for a peer's frame and send times, far short of what would hold its snapshots out for long
        Assert.InRange(t.TimeLeadLimit, 0.1, 5);
    }

    [Fact]
    public void Every_online_sound_plays_a_clip_the_game_has()
    {
        var sounds = OnlineAudioTuning.Shipped;
        Assert.NotNull(sounds);
        // The world is built only for its clip library, against which the names in the data are
        // looked up.
        using var w = new TestWorld();
        var library = w.World.Audio.Clips;
        // Comparing sets checks both directions: a sound added to the enum without a clip fails,
        // and so does an entry that no longer belongs to a sound.
        Assert.Equal(Enum.GetValues<OnlineSound>().ToHashSet(), sounds.Clips.Keys.ToHashSet());
        // An empty list adds nothing to this check and would pass unseen, which is why the three
        // lists are tested for being non-empty afterwards.
        Assert.All(sounds.Clips.Values.Concat(sounds.WeaponHits).Concat(sounds.WeaponClashes).Concat(sounds.DeathZoneHits),
            name => Assert.True(library.Contains(name), $"no clip '{name}'"));
        Assert.NotEmpty(sounds.WeaponHits);
        Assert.NotEmpty(sounds.WeaponClashes);
        Assert.NotEmpty(sounds.DeathZoneHits);
        Assert.InRange(sounds.InterfaceVolume, 0f, 1f);
    }

    [Fact]
    public void The_player_tables_hold_two_visible_colours_for_each_of_the_four_teams_and_distinct_presets_and_the_labels_sit_over_the_head()
    {
        var tables = PlayerSettingsTuning.Shipped;
        Assert.NotNull(tables);
        // Two colours for each of four teams make 8, held in one flat table.
        Assert.Equal(8, tables.TeamColors.Length);
        Assert.All(tables.TeamColors.Concat(tables.ColorPresets), c => Assert.True(c.A > 0f));
        Assert.NotEmpty(tables.ColorPresets);
        Assert.Equal(tables.ColorPresets.Length, tables.ColorPresets.Distinct().Count());
        var labels = NetworkPlayerTuning.Shipped;
        Assert.NotNull(labels);
        // The chain puts the score above the health bar and the bar above zero, so the score's
        // offset is positive too without a check of its own.
        Assert.True(labels.HealthBarOffset.Y > 0f && labels.ScoreOffset.Y > labels.HealthBarOffset.Y && labels.ScoreSize > 0f);
    }
}
