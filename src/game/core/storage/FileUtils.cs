using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>
/// Text and JSON files, plain or enciphered. The cipher's key comes from the device's id: it keeps a downloaded
/// document from being edited or passed on casually, and guards no secret.
/// </summary>
public static class FileUtils
{
    private const int KeyLength = 16;

    public static string EncryptData(string text)
    {
        using Aes cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string DecryptData(string base64)
    {
        using Aes cipher = CreateCipher();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    public static void EncryptStringToFile(string text, string path) => StringToFile(EncryptData(text), path);

    public static string EncryptedFileToString(string path) => DecryptData(FileToString(path));

    /// <summary>
    /// The text of an enciphered file; null when there is none. A file that doesn't decipher under this device's key,
    /// because it is damaged or because the device's id has changed since it was written, is set aside as
    /// <c>NAME.damaged1</c> (2, 3, …), so that its next writing starts afresh.
    /// </summary>
    public static string? ReadEnciphered(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return EncryptedFileToString(path);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            if (TryOnDisk(() => EngineLog.Warning(
                    $"{path} can't be deciphered with this device's key, and is set aside as {SafeFile.SetAside(path)}."))
                is { } fault)
                EngineLog.Error($"{path} can't be deciphered with this device's key, nor set aside: {fault}");
            return null;
        }
    }

    public static void ObjToEncryptedJsonFile(object record, string path) => EncryptStringToFile(ToJson(record), path);

    /// <summary>The record in an enciphered file, which is set aside when it doesn't decipher (<see cref="ReadEnciphered"/>).</summary>
    public static T? EncryptedJsonFileToObject<T>(string path) =>
        ReadEnciphered(path) is { } json ? Json.Read<T>(json) : default;

    public static void ObjToJsonFile(object record, string path) => StringToFile(ToJson(record), path);

    public static T? JsonFileToObject<T>(string path) => Json.Read<T>(FileToString(path));

    /// <summary>The record in a text, or null when the text holds none.</summary>
    public static T? FromJson<T>(string json) where T : class => OrNull(() => Json.Read<T>(json));

    public static string ToJson(object record) => Json.Write(record);

    public static void StringToFile(string text, string path) => SafeFile.WriteText(path, text);

    public static string FileToString(string path) => File.ReadAllText(path);

    public static bool FileExists(string path) => File.Exists(path);

    public static void CreateDirIfNotExists(string path) => Directory.CreateDirectory(path);

    public static void DeleteDirIfExists(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    public static string ToUnix(string path) => path.Replace('\\', '/');

    public static string GetMD5HashFromFile(string path)
    {
        using FileStream file = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>What was read, or null when it is missing, damaged, or was enciphered on another device.</summary>
    public static T? OrNull<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or CryptographicException
                || SafeFile.IsDiskFault(exception))
        {
            return null;
        }
    }

    /// <summary>Makes a change to the disk. Returns why the disk refused, or null when it didn't.</summary>
    public static string? TryOnDisk(Action change)
    {
        try
        {
            change();
            return null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            return exception.Message;
        }
    }

    private static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(Device.Id.Replace("-", ""))[..KeyLength];
        return cipher;
    }
}
