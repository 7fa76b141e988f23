namespace Host.IO;

/// <summary>
/// The file-system steps that <see cref="AtomicFile"/> is made of. Production code uses
/// <see cref="LocalFileOperations"/>; tests put in a layer that can fail or stop at any step.
/// </summary>
public interface IFileOperations
{
    /// <summary>Whether a file exists at the path.</summary>
    bool Exists(string path);

    /// <summary>The whole file's bytes.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Creates a new file (it must not exist), writes data and flushes it to the disk.</summary>
    void CreateAndFlush(string path, ReadOnlySpan<byte> data);

    /// <summary>Renames source over destination, replacing destination if it exists.</summary>
    void Replace(string source, string destination);

    /// <summary>Makes the folder's entries (a rename into it) durable.</summary>
    void SyncDirectory(string directory);

    /// <summary>Removes the file; a missing file is no error.</summary>
    void Delete(string path);

    /// <summary>The files in a folder whose names match a pattern with * wildcards.</summary>
    IEnumerable<string> EnumerateFiles(string directory, string pattern) =>
        Directory.Exists(directory) ? Directory.EnumerateFiles(directory, pattern) : [];
}
