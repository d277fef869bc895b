using Ragstick.Engine;

namespace Ragstick.Game.Minigames;

/// <summary>
/// The mini-games' content in the asset catalogue, under <see cref="KeyOf"/> of each number: the match set-up
/// loads it in place of a map. Only built games whose content file was read are registered; the menu asks
/// <see cref="Notice"/> before it starts one.
/// </summary>
public static class MiniGameTemplates
{
    private sealed class Registered;

    public static string KeyOf(MiniGameKind kind) => $"minigame/{(int)kind}";

    /// <summary>The catalogue keys, by mini-game number.</summary>
    public static string[] Keys { get; } = Enum.GetValues<MiniGameKind>().Order().Select(KeyOf).ToArray();

    /// <summary>Registers every playable mini-game with the world's catalogue; a second call does nothing.</summary>
    public static void Register(GameWorld world) => Register(world, MiniGameKits.All);

    /// <summary>Registers the playable ones of <paramref name="kits"/>; each other one is logged and left out, so its load fails.</summary>
    public static void Register(GameWorld world, IEnumerable<MiniGameKit> kits)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        foreach (var kit in kits)
        {
            if (kit.Unplayable is { } why)
            {
                world.Log.Error($"Mini-game {kit.Kind} is out of play: {why}");
                continue;
            }
            world.Assets.Register(KeyOf(kit.Kind), () => kit.Build(world));
        }
    }

    /// <summary>
    /// What the menu tells instead of starting mini-game <paramref name="number"/> (shown as <paramref name="name"/>):
    /// null when it can be played.
    /// </summary>
    public static string? Notice(int number, string name) => Notice(MiniGameKits.Find(number), name);

    /// <summary>What the menu tells of the game of <paramref name="kit"/> (null: not built); null when it can be played.</summary>
    public static string? Notice(MiniGameKit? kit, string name)
    {
        if (kit == null) return MiniGameTexts.NotBuilt(name);
        return kit.Unplayable == null ? null : MiniGameTexts.Damaged(name);
    }
}
