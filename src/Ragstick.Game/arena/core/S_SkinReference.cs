namespace Ragstick.Game.Arena.Core;

/// <summary>A skin catalogue entry: the set and the asset key of that piece's base skin.</summary>
public sealed record S_SkinReference(SkinSet skinSet, string reference);
