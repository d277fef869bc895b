using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Menus;

/// <summary>One weapon as the reward offer knows it: its index in the unlock records (its menu number is index + 1), icon, level and whether it was owned.</summary>
public sealed record RewardOfferWeapon(int index, Sprite? icon, int level, bool unlocked);
