using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// An arena's controller with death zones only: enabled, it shows the single-player zones and hides the online ones;
/// the online configuration hides the first and sets up the second, whose colliders the match then switches.
/// </summary>
public class ArenaController : Component, IArenaController
{
    public List<SceneObject>? DeathZonesSinglePlayer;
    public List<ArenaDeathZone>? DeathZonesMultiplayer;

    public SceneObject Root => Owner;

    protected override void OnEnable()
    {
        foreach (var zone in DeathZonesSinglePlayer ?? []) zone.SetActive(true);
        foreach (var zone in DeathZonesMultiplayer ?? []) zone.Owner.SetActive(false);
    }

    public virtual void InitMultiplayer(bool hideOnClients)
    {
        foreach (var zone in DeathZonesSinglePlayer ?? []) zone.SetActive(false);
        foreach (var zone in DeathZonesMultiplayer ?? [])
        {
            zone.Owner.SetActive(true);
            zone.Init(hideOnClients);
        }
    }

    public void EnableDeathZoneCollider()
    {
        foreach (var zone in DeathZonesMultiplayer ?? []) zone.EnableCollider();
    }

    public void DisableDeathZoneCollider()
    {
        foreach (var zone in DeathZonesMultiplayer ?? []) zone.DisableCollider();
    }
}
