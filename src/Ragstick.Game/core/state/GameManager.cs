using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The classic game's settings and progress, carried from scene to scene: player slots, mode, map,
/// match settings, volumes, coins, experience and boss progress. One per world, reached through <see cref="instance"/>.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? instance => GameWorld.Current?.Singletons.Get<GameManager>();

    public int exp;
    public int level;
    public int coins;
    public int[] TeamPl = { 0, 1, 2, 3 };
    public int[] TypePl = { 0, 1, -1, -1 };
    public int[] VictoryPl = new int[4];
    public int nombreParty;
    public int Outline1, Outline2, Outline3, Outline4;
    public float VolumeMusic;
    public float VolumeSoundEffect;
    public string color4 = "", color3 = "", color2 = "", color1 = "";
    public int player1Skin, player2Skin, player3Skin, player4Skin;
    public int weaponB, weaponR, weaponG, weaponP;
    public int AccesorieB, AccesorieR, AccesorieG, AccesorieP;
    public bool Survival;
    public int Mode = -1;
    public bool HealthBar;
    public int map = 21;
    public int mapSurvival = -1;
    public bool TwoPlayerSurvival;
    public bool LeftUser;
    public bool RandomSameWeapon;
    public bool EnergyShield = true;
    public bool Damage;
    public bool Gravity = true;
    public int Param;
    public float damageMult;
    public float jumpTime;
    public float jumpForce;
    public bool bulletColWall;
    public int bonusExpMatch;
    public int bonusCoinsMatch;
    public int minigameMap;
    public int b1;
    public bool TutCall;
    public bool GameMode3_4PLayerActive;
}
