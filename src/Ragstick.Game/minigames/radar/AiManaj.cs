using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Minigames.Radar;

/// <summary>
/// The avoidance hook of a simple computer fighter: whoever sees a danger coming hands it a way out
/// (<see cref="OnAvoidDanger"/>), which the fighter then steers along in avoidance mode. Calls in the first half
/// second, before it is armed, change nothing.
/// </summary>
public sealed class AiManaj : Component
{
    public const float ArmDelay = 0.5f;

    public AiDirection? playerJaune;

    /// <summary>Armed: a way out is taken.</summary>
    public bool launch;

    protected override void OnStart() => Schedule(Arm, ArmDelay);

    private void Arm() => launch = true;

    public void OnAvoidDanger(Vector2 direction)
    {
        if (!launch || playerJaune == null) return;
        if (playerJaune.Playdir is { } pilot) pilot.direction = direction;
        playerJaune.WaitForAvoid();
    }
}
