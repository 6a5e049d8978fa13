/*
 * Phases of initialisation; NotStarted is zero, so an unassigned field starts there.
 */
namespace Ashfront.AdNetworks.Orbis;

internal enum OrbisInitState
{
    NotStarted,
    Ready,
    Failed,
}
