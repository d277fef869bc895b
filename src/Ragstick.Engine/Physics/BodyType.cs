namespace Ragstick.Engine.Physics;

/// <summary>Dynamic bodies are moved by forces and contacts, kinematic ones only by code, static ones not at all.</summary>
public enum BodyType { Dynamic, Kinematic, Static }

/// <summary>Motions a body is held against.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>A force acts over the coming step; an impulse changes the velocity at once.</summary>
public enum ForceMode { Force, Impulse }
