/*
 * Adds no members, so all its behaviour is inherited from TextSwitch.
 */
namespace Pellmoor.Screens;

public sealed class CnTransfer : TextSwitch;
