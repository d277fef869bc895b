using Ragstick.Engine;

namespace Ragstick.Game.Minigames.Radar;

/// <summary>A marker a scene may put on objects of the radar steering; it holds nothing and does nothing.</summary>
public sealed class EloigneAI : Component;
