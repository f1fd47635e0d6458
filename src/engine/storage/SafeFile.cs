using System.Text;

namespace Savannah.Engine;

/// <summary>
/// Writes files so that a crash at any instant leaves either the old content or the new, never a mix.
/// </summary>
public static class SafeFile
{
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <param name="backupPath">Where the file that is replaced is kept, if anywhere.</param>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        using var draft = new FileDraft(path);
        draft.Stream.Write(bytes);
        draft.Commit(backupPath);
    }

    /// <summary>Whether an exception is the disk's doing: full, read-only, or closed to us.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
