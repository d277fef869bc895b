/*
 * Reads the effects' data file out of the game's assembly and checks it in two passes.
 * AssertSameKeys first compares the raw JSON with the properties of the tuning records, so a
 * misspelt or missing key is reported before anything is parsed into them. Check then goes through
 * the parsed values and tests their ranges. Both call themselves for nested records and carry a
 * dotted path, so a failure names the value it is about.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Tests.Weapons.Effects;

/// <summary>The one check over the shared effects' data file.</summary>
public sealed class EffectDataTests
{
    [Fact]
    public void Every_effect_value_comes_from_the_file_and_is_sound()
    {
        using var stream = typeof(DataFile).Assembly.GetManifestResourceStream($"Ragstick.Game.data.{EffectTuning.FileName}");
        // The lookup gives null when no resource has that name, for instance when the file is not
        // embedded in the assembly.
        Assert.NotNull(stream);
        var text = new StreamReader(stream).ReadToEnd();
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        AssertSameKeys(document.RootElement, typeof(EffectTuning), "effects");

        var tuning = DataFile.Parse<EffectTuning>(text);
        Check(tuning, "effects");
        // Check accepts any Type from 0 to 2, so these three lines tie each move to its own
        // constant.
        Assert.Equal(moveObj.Wave, tuning.Wave.Type);
        Assert.Equal(moveObj.Spin, tuning.Spin.Type);
        Assert.Equal(moveObj.Dive, tuning.Dive.Type);
        // A teleport shot must live long enough to jump its fighter.
        Assert.True(tuning.Teleport.Shot.LifeSteps > 35);
        Assert.True(tuning.TeleportKnife.Shot.LifeSteps > 15);
        // The cage must be wider than two bars side by side and taller than one: with bars 0.5
        // wide, more than 1 across and more than 0.5 high.
        Assert.True(tuning.Prison.CageSize.X > 2f * tuning.Prison.BarWidth && tuning.Prison.CageSize.Y > tuning.Prison.BarWidth);
    }

    /// <summary>Each object of the file has exactly the properties of its record: no typo, nothing left out.</summary>
    private static void AssertSameKeys(JsonElement element, Type type, string path)
    {
        // Only properties that can be set need a key, so a computed one is left out. Names are
        // lower-cased on both sides, so case does not matter, but two keys that differ only in
        // case would make ToDictionary throw.
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite)
            .ToDictionary(p => p.Name.ToLowerInvariant());
        var keys = element.EnumerateObject().ToDictionary(p => p.Name.ToLowerInvariant(), p => p.Value);
        Assert.True(keys.Keys.ToHashSet().SetEquals(properties.Keys), $"{path}: keys {string.Join(", ", keys.Keys)} for {string.Join(", ", properties.Keys)}");
        foreach (var (key, value) in keys)
        {
            var propertyType = properties[key].PropertyType;
            // Goes down only where a JSON object fills a class. A struct such as Vector2 is
            // matched by its key alone, and its values are left to Check.
            if (value.ValueKind == JsonValueKind.Object && propertyType.IsClass && propertyType != typeof(string))
                AssertSameKeys(value, propertyType, $"{path}.{key}");
        }
    }

    private static void Check(object record, string path)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite))
        {
            var name = $"{path}.{property.Name}";
            switch (property.GetValue(record))
            {
                case float value:
                    Assert.True(float.IsFinite(value), $"{name} is {value}");
                    // The rules go by property name. A float whose name is in none of these lists
                    // only has to be finite, so a new size or mass needs its name added here.
                    if (property.Name is "Radius" or "Mass" or "TriggerRadius" or "AreaRadius" or "PushRadius" or "CageMass" or "BarWidth" or "PowerArme" or "Size")
                        Assert.True(value > 0f, $"{name} is {value}");
                    if (property.Name is "Damage") Assert.InRange(value, 0f, 1f);
                    if (property.Name is "Force" or "Magn" or "KnockForce" or "Acc" or "MaxNum") Assert.True(value >= 0f, $"{name} is {value}");
                    break;
                case int steps:
                    // An int named Type picks a kind from 0 to 2; any other int is taken as a
                    // number of steps and must be at least 1.
                    Assert.True(property.Name == "Type" ? steps is >= 0 and <= 2 : steps >= 1, $"{name} is {steps}");
                    break;
                case Color c:
                    Assert.True(c.R is >= 0f and <= 1f && c.G is >= 0f and <= 1f && c.B is >= 0f and <= 1f && c.A is >= 0f and <= 1f, $"{name} is {c}");
                    break;
                case Vector2 v:
                    Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), $"{name} is {v}");
                    break;
                case bool:
                    break;
                // Any other value that is not null is taken for a nested record, so a new plain
                // type needs its own case above this one, as bool has.
                case { } nested:
                    Check(nested, name);
                    break;
            }
        }
    }
}
