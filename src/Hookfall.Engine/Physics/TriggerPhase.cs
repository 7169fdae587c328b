/*
 * Selects which trigger callback TriggerContacts calls when delivering a queued message.
 */
namespace Hookfall.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
