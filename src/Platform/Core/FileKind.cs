namespace Bonkfall.Platform.Core;

/// <summary>What a path names on disk, as <see cref="FileProbe"/> tells it.</summary>
public enum FileKind
{
    /// <summary>Nothing there (or a parent folder is missing).</summary>
    Missing,
    Regular,
    Directory,
    SymbolicLink,
    /// <summary>A named pipe: opening it for reading waits for a writer, possibly for ever.</summary>
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    /// <summary>Something the probe cannot tell (no permission to look, a parent that is a file).</summary>
    Unknown,
}
