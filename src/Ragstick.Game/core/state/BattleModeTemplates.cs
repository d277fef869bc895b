using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>The battle-mode templates in the asset catalogue, one per <see cref="BattleModeKind"/> in menu order.</summary>
public static class BattleModeTemplates
{
    private sealed class Registered;

    public static string KeyOf(BattleModeKind kind) => $"battle/{(int)kind}";

    /// <summary>The catalogue keys, by battle mode number.</summary>
    public static string[] Keys { get; } = Enum.GetValues<BattleModeKind>().Order().Select(KeyOf).ToArray();

    /// <summary>Registers every battle mode with the world's catalogue; a second call does nothing.</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        foreach (var kind in Enum.GetValues<BattleModeKind>())
            world.Assets.Register(KeyOf(kind), () =>
            {
                var root = new SceneObject($"BattleMode{kind}");
                root.AddComponent(new BattleModesTest { modes = kind });
                return root;
            });
    }
}
