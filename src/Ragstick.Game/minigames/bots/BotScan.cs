using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>What one scan knows about the chosen target, besides the bot's own flags.</summary>
/// <param name="D">Target body position minus own body position.</param>
/// <param name="TargetGrounded">The target has touched ground lately.</param>
/// <param name="SelfGrounded">The bot's own fighter has touched ground lately.</param>
/// <param name="HeadSpeedX">Horizontal velocity of the own head.</param>
public readonly record struct BotScan(Vector2 D, bool TargetGrounded, bool SelfGrounded, float HeadSpeedX)
{
    /// <summary>Squared distance to the target.</summary>
    public float A => D.LengthSquared();

    /// <summary>Unit direction to the target; zero when the two bodies coincide.</summary>
    public Vector2 N => MathX.NormalizedOrZero(D);
}
