/// <summary>What a save may do with the file on disk, as learnt from the last attempt to read it.</summary>
internal enum SaveFileState
{
    /// <summary>Read, missing or holding no tree: a save simply replaces it.</summary>
    Writable,

    /// <summary>Read and found unreadable: the next save copies it aside first.</summary>
    KeepAside,

    /// <summary>Could not be opened: each save reads it again before anything is written.</summary>
    Protected,

    /// <summary>Could not be opened at first and holds a tree the run never adopted: never written in this run.</summary>
    Held,
}
