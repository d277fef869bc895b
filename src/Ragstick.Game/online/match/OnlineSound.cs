namespace Ragstick.Game.Online.Match;

/// <summary>The clips of the online match's audio manager: its music and each of its one-shot sounds.</summary>
public enum OnlineSound
{
    MenuMusic, GameMusic, GameMusic2,
    LevelUpSound, ClickSound, CoinSound, ReadyGoSound,
    Knockout, PowerJump, PowerBlock, DashSound, HammerSound,
    FlailExplosion, GuitarAttack, GuitarMonte, GuitarStagne, BootsDash, BootsExplosion, DaggerDash,
    ScepterShot, ScepterTeleport, ScepterWall, PortalGunShot, PortalOpen, PortalTravel,
    GunShot, GunTripleShot, BowShot, BoxingPunch1, BoxingPunch2,
    BombThrow, BombExplosionSound, BombExplosion, BombMegaExplosion, Boomerang,
    GrappleLaunchGrab, GrappleImpactGrab, IceCreamShot, IceCreamMountain, KatanaDragon,
    CollisionSound1, CollisionSound2, CollisionSound3,
}
