using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.State;

/// <summary>Switches the menu to the survival lobby music at the same loudness.</summary>
public sealed class SurvivalLobbyMusic : Component
{
    public AudioSource? audioSource;
    public AudioSource? survivalLobby;

    protected override void OnStart() => survivalLobby = GetComponent<AudioSource>();

    public void SurvivalClicked() => LobbyMusic.SwitchTo(audioSource, survivalLobby);
}
