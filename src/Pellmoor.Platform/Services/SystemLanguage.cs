namespace Pellmoor.Platform;

public enum SystemLanguage { English, Chinese, ChineseSimplified, ChineseTraditional, Japanese, Korean, French, German, Spanish, Russian, Unknown }
