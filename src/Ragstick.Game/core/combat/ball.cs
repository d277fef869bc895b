namespace Ragstick.Game.Core.Combat;

/// <summary>A ball shot whose burst stays attached to it.</summary>
public sealed class ball : BurstOnContact
{
    protected override bool DetachesBurst => false;
}
