/*
 * Lists the languages told apart; English comes first, so an unset value reads as English, not
 * Unknown.
 */
namespace Pellmoor.Platform.Services;

public enum SystemLanguage { English, Chinese, ChineseSimplified, ChineseTraditional, Japanese, Korean, French, German, Spanish, Russian, Unknown }
