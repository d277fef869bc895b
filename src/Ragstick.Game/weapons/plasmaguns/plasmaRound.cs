using Ragstick.Engine;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>Marks a plasma gun's round; it has no behaviour of its own.</summary>
public sealed class plasmaRound : Component;
