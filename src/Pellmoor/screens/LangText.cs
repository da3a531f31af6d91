/*
 * Adds no members to TextSwitch, so its label behaviour is all inherited.
 */
namespace Pellmoor.Screens;

public sealed class LangText : TextSwitch;
