namespace Pellmoor.Platform.Store;

/// <summary>What opening a save found: the file open for writing (null while it cannot be written), its damaged rows,
/// why it cannot be saved to, and whether writing may be tried again later.</summary>
sealed record OpenedSave(SaveFile? File, SaveRows.Damage? Damage, SaveTrouble Trouble, bool MayRetry);
