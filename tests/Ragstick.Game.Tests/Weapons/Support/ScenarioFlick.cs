namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>Which way the shared scenarios push the stick: towards the enemy, or away from it for shots that fly against the flick.</summary>
public enum ScenarioFlick { TowardEnemy, AwayFromEnemy }
