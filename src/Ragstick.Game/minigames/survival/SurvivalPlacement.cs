using System.Numerics;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>One piece of a survival run: its kind, where it goes (in the run's own space) and its turn in degrees.</summary>
public readonly record struct SurvivalPlacement(SurvivalPieceKind Kind, Vector3 Position, float Rotation);
