/*
 * Takes all its behaviour from TextSwitch, so changes there reach it too.
 */
namespace Pellmoor.Screens;

public sealed class LanguageText : TextSwitch;
