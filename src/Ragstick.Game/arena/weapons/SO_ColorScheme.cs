using Ragstick.Engine;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>A colour per team (entry = team index), for what an arena weapon tints by its owner's team.</summary>
public sealed class SO_ColorScheme
{
    public Color[] Colors = [];

    /// <summary>The team's colour; white for a team the table has no entry for.</summary>
    public Color At(int team) => team >= 0 && team < Colors.Length ? Colors[team] : Color.White;
}
