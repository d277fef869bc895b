using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.State;

/// <summary>Switches the menu to the mini-games' lobby music at the same loudness.</summary>
public sealed class MusicManager : Component
{
    public AudioSource? audioSource;
    public AudioSource? miniGameLobby;

    protected override void OnStart() => miniGameLobby = GetComponent<AudioSource>();

    public void MiniGamesClicked() => LobbyMusic.SwitchTo(audioSource, miniGameLobby);
}
