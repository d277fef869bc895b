using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>What the customisation popup is opened for: a category and the player slot it dresses.</summary>
public sealed record ItemSelectRequest(SkinPieceKind Category, int PlayerIndex);
