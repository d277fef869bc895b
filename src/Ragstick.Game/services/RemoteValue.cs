namespace Ragstick.Game.Services;

/// <summary>One fetched remote setting: its key and its value, read as a boolean, an integer or a text.</summary>
public readonly record struct RemoteValue(string Key, RemoteValueKind Kind, bool Boolean, long Integer, string Text);

public enum RemoteValueKind { Boolean, Integer, Text }
