namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>How far apart the shared scenarios put the armed fighter and its enemy.</summary>
public enum ScenarioRange { Close, Far }
