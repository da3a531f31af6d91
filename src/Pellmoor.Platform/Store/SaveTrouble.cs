namespace Pellmoor.Platform.Store;

/// <summary>Why the store cannot save at the moment, in the terms a player can act on.</summary>
public enum SaveTrouble
{
    None,
    DiskFull,
    ReadOnly,
    /// <summary>No save file could be opened or made at all: this run is kept in memory only.</summary>
    NoSaveFile,
    /// <summary>Any other failed write (a disk error, a file locked by another program).</summary>
    WriteFailed,
}
