using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>Every weapon case of the tests, found once by type, and the theory data the shared weapon tests draw from it.</summary>
public static class WeaponCases
{
    public static IReadOnlyList<WeaponCase> All { get; } = typeof(WeaponCase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(WeaponCase)) && !t.IsAbstract)
        .Select(t => (WeaponCase)Activator.CreateInstance(t)!)
        .OrderBy(c => c.Template, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The case of the weapon with that template key; null when its test folder has none.</summary>
    public static WeaponCase? Find(string template) => All.SingleOrDefault(c => c.Template == template);

    public static WeaponCase For(string template) =>
        Find(template) ?? throw new InvalidOperationException($"no weapon case for {template}: add one to the weapon's test folder");

    /// <summary>Every built weapon's template key.</summary>
    public static TheoryData<string> Kits => new(WeaponKits.All.Select(k => k.Template));

    /// <summary>Every ability a weapon's case asks the team-mate scenario to fight with on its own.</summary>
    public static TheoryData<string, int> AbilitiesFoughtAlone
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var c in All)
                foreach (var ability in c.AbilitiesFoughtAlone) data.Add(c.Template, ability);
            return data;
        }
    }

    public static TheoryData<string> FlatMapScenario => new(All.Where(c => c.FlatMap).Select(c => c.Template));

    public static TheoryData<string> WeightlessScenario => new(All.Where(c => c.Weightless).Select(c => c.Template));
}
