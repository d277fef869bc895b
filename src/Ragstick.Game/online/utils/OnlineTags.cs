using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Utils;

/// <summary>The tags the online and arena utilities look for.</summary>
public static class OnlineTags
{
    /// <summary>Ground a fighter can be pressed into: the maps' own ground tag.</summary>
    public const string Ground = Tags.Ground;

    /// <summary>What a fighter's traverse collider takes a balance knock from.</summary>
    public const string Fighter = "Fighter";
}
