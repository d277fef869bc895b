namespace Ragstick.Game.Core.Combat;

/// <summary>A shot that bursts where it vanished; the burst is left in the scene when the shot is enabled.</summary>
public sealed class apparitionEffect : BurstOnContact
{
    protected override bool DetachesBurst => true;
}
