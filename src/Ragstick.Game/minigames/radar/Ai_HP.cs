using Ragstick.Engine;

namespace Ragstick.Game.Minigames.Radar;

/// <summary>A marker a scene may put on the health of a radar-steered fighter; it holds nothing and does nothing.</summary>
public sealed class Ai_HP : Component;
