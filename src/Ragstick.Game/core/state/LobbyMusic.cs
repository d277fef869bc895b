using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.State;

/// <summary>The hand-over from the menu music to a lobby's music.</summary>
internal static class LobbyMusic
{
    /// <summary>Mutes <paramref name="playing"/> and starts <paramref name="lobby"/> at its volume.</summary>
    public static void SwitchTo(AudioSource? playing, AudioSource? lobby)
    {
        if (lobby == null) return;
        if (playing != null)
        {
            playing.Mute = true;
            lobby.Volume = playing.Volume;
        }
        lobby.Play();
    }
}
