namespace Ragstick.Game.Online.Utils;

/// <summary>Tells whether a fighter is crouching (pressing itself into the ground on purpose).</summary>
public interface ICrouching
{
    bool GoDown { get; }
}
