using System.Text;
using Host.IO;

namespace Host.Resources;

/// <summary>
/// Reads a shipped file as text or bytes: only a regular file under a size cap, and a symbolic link
/// only when what it points to lies inside the folder it was found in.
/// </summary>
public static class AuthoredFile
{
    /// <exception cref="IOException">The file links outside the folder, is no regular file, is over the cap or cannot be read.</exception>
    public static string ReadText(string file, string rootFolder, long maxBytes) =>
        Encoding.UTF8.GetString(ReadBytes(file, rootFolder, maxBytes)).TrimStart('\uFEFF');

    /// <exception cref="IOException">The file links outside the folder, is no regular file, is over the cap or cannot be read.</exception>
    public static byte[] ReadBytes(string file, string rootFolder, long maxBytes)
    {
        if (new FileInfo(file).ResolveLinkTarget(returnFinalTarget: true) is { } target)
        {
            var root = RealFolder(rootFolder);
            if (!Path.GetFullPath(target.FullName).StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new IOException($"'{file}' is a link to '{target.FullName}', outside the assets folder {root}");
        }
        return RegularFile.ReadAllBytes(file, maxBytes);
    }

    private static string RealFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        return new DirectoryInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }
}
