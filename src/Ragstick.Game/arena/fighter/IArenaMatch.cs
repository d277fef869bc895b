namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// What an arena fighter asks of the running match: the match registers itself in the world's singletons under
/// this interface. Without one a fighter still plays, but no knock-out is reported and no joystick is taken.
/// </summary>
public interface IArenaMatch
{
    /// <summary>The fighters' movements in the match, the human's first.</summary>
    IReadOnlyList<S_PlayerMovement> Players { get; }

    /// <summary>The fight is on (between the start animation's end and the first knock-out).</summary>
    bool IsGameStarted { get; }

    /// <summary>Whether the fighters' health bars show.</summary>
    bool HealthBar { get; }

    /// <summary>The human player's fighter (slot 0), the one a computer fighter fights; none before it is made.</summary>
    S_PlayerController? PlayerController { get; }

    /// <summary>The match's joysticks.</summary>
    IArenaJoysticks? Joysticks { get; }

    /// <summary>A fighter's health ran out while the fight was on: the match raises its knock-out event.</summary>
    void PlayerDestroyed(S_PlayerController destroyed);
}
