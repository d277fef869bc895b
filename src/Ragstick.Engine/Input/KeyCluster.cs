namespace Ragstick.Engine.Input;

/// <summary>Four keys that steer one player's stick.</summary>
public readonly record struct KeyCluster(Key Up, Key Down, Key Left, Key Right);
