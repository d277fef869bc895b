using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>A marker component without data or behaviour, carried by the menu's random-weapon option.</summary>
public sealed class randWeapOption : Component
{
}
