namespace Pellmoor.Platform.Store;

/// <summary>A file that is a sound database but not a save this game can use: it is left exactly as it is.</summary>
sealed class ForeignSaveException(string reason) : Exception(reason);
