namespace Ragstick.Engine.Input;

/// <summary>What moves a virtual stick at the moment.</summary>
public enum StickSource { None, Pointer, Keys, Gamepad }
