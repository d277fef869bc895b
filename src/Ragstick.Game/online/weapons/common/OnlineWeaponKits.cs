using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// Every online weapon kit of the game, found once among the game's types, in the order of their kinds (the same
/// on both peers, as the players' choices are indices into it). A kit whose data file is damaged is left out, logged.
/// </summary>
public static class OnlineWeaponKits
{
    public static IReadOnlyList<OnlineWeaponKit> All { get; } = Playable(typeof(OnlineWeaponKit).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(OnlineWeaponKit)) && !t.IsAbstract)
        .Select(t => (OnlineWeaponKit)Activator.CreateInstance(t)!));

    /// <summary>The weapons players pick from online, each with a template built for one world.</summary>
    public static IReadOnlyList<WeaponDefinition> Definitions(SpriteLibrary sprites) =>
        All.Select(kit => kit.Define(sprites)).ToArray();

    private static IReadOnlyList<OnlineWeaponKit> Playable(IEnumerable<OnlineWeaponKit> kits)
    {
        var playable = new List<OnlineWeaponKit>();
        foreach (var kit in kits)
        {
            if (kit.WeaponData != null) playable.Add(kit);
            else Log.Error($"The online weapon {kit.Type} is out of play: its data file is damaged.");
        }
        return playable.OrderBy(k => k.Type).ToArray();
    }
}
