namespace Ragstick.Game.Online.Utils;

/// <summary>A balancing part of a fighter whose balance a hit can knock out for a while (its stun).</summary>
public interface IBalancer
{
    float Stun { get; set; }
}
