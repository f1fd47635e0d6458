using System.Text;

namespace Savannah.Engine;

/// <summary>
/// Writes files so that a crash at any instant leaves either the old content or the new, never a mix.
/// </summary>
public static class SafeFile
{
    /// <summary>What a file that holds a credential allows: its owner reads and writes it, and nobody else.</summary>
    internal const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <param name="isPrivate">Whether only the owner of the file may read it, as a credential demands.</param>
    public static void WriteText(string path, string text, bool isPrivate = false) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(text), isPrivate: isPrivate);

    /// <param name="backupPath">Where the file that is replaced is kept, if anywhere.</param>
    /// <param name="isPrivate">Whether only the owner of the file may read it, as a credential demands.</param>
    public static void WriteBytes(
        string path, ReadOnlySpan<byte> bytes, string? backupPath = null, bool isPrivate = false)
    {
        using var draft = new FileDraft(path, isPrivate);
        draft.Stream.Write(bytes);
        draft.Commit(backupPath);
    }

    /// <summary>Where a file is written before it takes the place of the one at <paramref name="path"/>.</summary>
    public static string DraftOf(string path) => path + ".draft";

    /// <summary>Whether an exception is the disk's doing: full, read-only, or closed to us.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Takes away the rights of others to a file that exists, as a credential demands.</summary>
    public static void MakePrivate(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;

        try
        {
            if (File.GetUnixFileMode(path) != OwnerOnly)
                File.SetUnixFileMode(path, OwnerOnly);
        }
        catch (FileNotFoundException)
        {
            // A link that leads nowhere has no rights to change. What reads it will find it damaged.
        }
    }

    internal static void MakePrivate(FileStream stream)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
    }

    /// <summary>
    /// Moves whatever is at a path, a file or a folder, to the first free name of the form path.damaged1, 2, …
    /// </summary>
    /// <returns>Where it went, or null when nothing was there.</returns>
    public static string? SetAside(string path)
    {
        bool isFolder = Directory.Exists(path);
        if (!isFolder && !File.Exists(path))
            return null;

        int number = 1;
        while (Path.Exists($"{path}.damaged{number}") || File.Exists($"{path}.damaged{number}"))
            number++;
        string aside = $"{path}.damaged{number}";
        if (isFolder)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }
}
