using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>The team colours of the fighters and of their joysticks (teams 0 to 3: blue, red, green, purple).</summary>
public static class FighterColours
{
    /// <summary>Every body sprite of a fighter in a team match, by team.</summary>
    public static readonly Color[] Team =
    {
        new(0.16f, 0.5f, 1f),
        new(1f, 0.2f, 0.2f),
        new(0.2f, 0.8f, 0.25f),
        new(0.65f, 0.3f, 0.95f),
    };

    /// <summary>Two per team: entry 2t the joystick's background, 2t + 1 its knob.</summary>
    public static readonly Color[] Joystick =
    {
        new(0.16f, 0.5f, 1f, 0.35f), new(0.16f, 0.5f, 1f, 0.9f),
        new(1f, 0.2f, 0.2f, 0.35f), new(1f, 0.2f, 0.2f, 0.9f),
        new(0.2f, 0.8f, 0.25f, 0.35f), new(0.2f, 0.8f, 0.25f, 0.9f),
        new(0.65f, 0.3f, 0.95f, 0.35f), new(0.65f, 0.3f, 0.95f, 0.9f),
    };
}
