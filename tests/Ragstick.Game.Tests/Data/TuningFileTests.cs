/*
 * Feeds whole, edited and missing texts to TuningFile and follows the outcome up to the callers. A
 * sound text yields a record; a damaged one leaves Record null, fills Error, logs it and makes
 * Value throw. WeaponKits.Playable then drops kits without a tuning, and GameTunings.Damaged turns
 * broken files into lines of text. The texts are given directly, so no data file has to be
 * altered.
 */
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Data;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Axe;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Data;

/// <summary>
/// A tuning file is the only source of its record's numbers: a damaged one is a logged error and no record,
/// never a record of made-up values, and a weapon with a damaged file is out of play.
/// </summary>
public class TuningFileTests
{
    private const string AxeFile = "weapons/axe.json";

    /// <summary>
    /// The real file's text, which the damaged cases are cut from.
    /// </summary>
    private static readonly string Shipped = DataFile.Text(AxeFile)!;

    [Fact]
    public void A_sound_file_gives_the_record_with_the_file_s_values()
    {
        // A text written out here keeps the expected values independent of later balancing of the
        // shipped file.
        var file = new TuningFile<AxeTuning>(AxeFile, """
            { "cooldown": [200], "activeDuration": [70], "abilityColours": [[1, 0.5, 0.15]], "maniement": 250, "mass": 0.25,
              "contactDamage": 0.1, "box": [0.2, 1.35], "grip": [0, -0.6], "headPoint": [0.25, 0.4], "headRadius": 0.32,
              "push": 3, "blastRadius": 1.3, "blastDamage": 0.16, "blastForce": 600, "blastSteps": 15 }
            """);

        Assert.Null(file.Error);
        var axe = file.Value;
        Assert.Equal((200, 70, 0.1f, 0.16f, 15), (axe.Cooldown[0], axe.ActiveDuration[0], axe.ContactDamage, axe.BlastDamage, axe.BlastSteps));
    }

    /// <summary>
    /// Each row holds a label, the text and a word that the error must contain. The edits look for
    /// exact spacing and numbers in the shipped file, so changing its mass, push, cooldown or
    /// blastSteps means changing the matching row.
    /// </summary>
    public static TheoryData<string, string?, string> Damaged => new()
    {
        { "a misspelt key", Shipped.Replace("\"blastSteps\": 15", "\"blastStep\": 15"), "blastStep" },
        { "a required value left out", Shipped.Replace(",\n  \"blastSteps\": 15", ""), "BlastSteps" },
        { "an unknown key", Shipped.Replace("\"push\": 3,", "\"push\": 3, \"pull\": 2,"), "pull" },
        { "a null", Shipped.Replace("\"mass\": 0.25", "\"mass\": null"), "mass" },
        { "a text for a number", Shipped.Replace("\"mass\": 0.25", "\"mass\": \"heavy\""), "mass" },
        { "a list for a number", Shipped.Replace("\"cooldown\": [200]", "\"cooldown\": 200"), "cooldown" },
        { "a broken file", Shipped[..(Shipped.Length / 2)], "" },
        { "no file", null, "missing" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_gives_no_record_and_logs_the_file_and_why(string what, string? text, string named)
    {
        using var t = new TestWorld();
        // Replace returns the text unchanged when it finds nothing, so a row that no longer
        // matches the shipped file stops here instead of passing for a damaged one.
        Assert.NotEqual(Shipped, text);

        var file = new TuningFile<AxeTuning>(AxeFile, text);

        // Record and Value differ in how they report damage: Record is null for callers that can
        // do without, while Value throws and names the file.
        Assert.Null(file.Record);
        Assert.Contains(named, file.Error, StringComparison.OrdinalIgnoreCase);
        Assert.True(t.Logged(LogLevel.Error, $"'{AxeFile}' is damaged"), what);
        var refused = Assert.Throws<InvalidOperationException>(() => file.Value);
        Assert.Contains(AxeFile, refused.Message);
    }

    [Fact]
    public void A_weapon_whose_file_is_damaged_is_out_of_play_and_the_others_stay()
    {
        using var t = new TestWorld();
        // An empty object parses but lacks the required values, so the kit is given a null tuning.
        var damaged = new Kit("weapon/axe", new TuningFile<AxeTuning>(AxeFile, "{}").Record);
        // The axe's text serves for the sword as well, because the test needs a sound record, not
        // a fitting one.
        var sound = new Kit("weapon/sword", new TuningFile<AxeTuning>(AxeFile, Shipped).Record);

        var playable = WeaponKits.Playable([damaged, sound]);

        Assert.Equal([sound], playable);
        Assert.True(t.Logged(LogLevel.Error, "Weapon 'weapon/axe' is out of play"));
    }

    [Fact]
    public void Every_shipped_weapon_is_in_play_and_the_essential_files_are_sound()
    {
        // Only the expected side is sorted, so WeaponKits.All itself must list its kits in ordinal
        // order of template.
        Assert.Equal(WeaponTable.Classic.Entries.Select(e => e.Template).Order(StringComparer.Ordinal), WeaponKits.All.Select(k => k.Template));
        Assert.Empty(GameTunings.Damaged());
    }

    [Fact]
    public void A_damaged_essential_file_is_named_with_its_error()
    {
        using var t = new TestWorld();
        // The sound file comes first and must add no line; Assert.Single checks that and hands
        // over the one line about the broken file.
        var lines = GameTunings.Damaged([new TuningFile<AxeTuning>(AxeFile, Shipped), new TuningFile<AxeTuning>("fighter.json", "{")]);

        Assert.StartsWith("The game's data file 'fighter.json' is damaged: ", Assert.Single(lines));
    }

    /// <summary>
    /// A kit with just a name and a tuning. Build throws, so the test would also fail if choosing
    /// the playable kits tried to build one.
    /// </summary>
    private sealed class Kit(string template, WeaponTuning? tuning) : WeaponKit
    {
        public override string Template => template;
        public override WeaponTuning? Tuning => tuning;
        public override SceneObject Build(SpriteLibrary sprites) => throw new InvalidOperationException("A kit of this test builds nothing.");
        public override IEnumerable<ClipRecipe> Clips() => [];
    }
}
