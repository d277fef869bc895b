/*
 * Gives a contact's stages, whose order indexes ContactTracker's callback tables.
 */
namespace Ragstick.Engine.Physics;

internal enum ContactPhase { Enter, Stay, Exit }
