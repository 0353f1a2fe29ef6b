using System.Text;

namespace Veltro;

/// <summary>Preferences under scrambled keys, and files in the data folder. The scrambling hides names; it is no encryption.</summary>
public static class PlayerPrefsEx
{
    public static byte[] Encrypt(byte[] data, byte[] key) => Shift(data, key, direction: 1);

    public static byte[] Decrypt(byte[] data, byte[] key) => Shift(data, key, direction: -1);

    public static string EncryptString(string value) => Convert.ToBase64String(Encrypt(value.GetBytes(), Core.CryptoKey));

    public static string DecryptString(string value) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(value), Core.CryptoKey));

    public static void SetInt(string key, int value) => Platform.Preferences.SetInt(EncryptString(key), value);

    public static int GetInt(string key, int defaultValue) => Platform.Preferences.GetInt(EncryptString(key), defaultValue);

    public static string GetString(string key, string defaultValue)
    {
        var stored = Platform.Preferences.GetString(EncryptString(key), defaultValue);
        return stored == defaultValue ? defaultValue : DecryptString(stored);
    }

    /// <summary>Writes a file below the data folder, whole or not at all; a failure is only logged.</summary>
    public static void SaveData(string path, byte[] data)
    {
        try
        {
            WriteWhole($"{Platform.DataFolder}/{path}", data);
        }
        catch (Exception error)
        {
            Log.Error("Can't save the file: " + error.Message);
        }
    }

    /// <summary>The name under which a file is written before it takes its own; its folder is made if need be.</summary>
    public static string PartFileFor(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Writing the part fails as well, and says why.
        }

        return file + ".part";
    }

    /// <summary>Gives a whole file the name of another, which it replaces; answers whether it could. A failure is only logged.</summary>
    public static bool MoveData(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Can't save the file: " + error.Message);
            return false;
        }
    }

    /// <summary>Removes a file if it is there; a failure is only logged.</summary>
    public static void DeleteData(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't remove {file}: {error.Message}");
        }
    }

    // Cached files are trusted once they exist, so half of one must never appear under its name.
    internal static void WriteWhole(string file, byte[] data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file + ".part", data);
        File.Move(file + ".part", file, overwrite: true);
    }

    static byte[] Shift(byte[] data, byte[] key, int direction)
    {
        var shifted = new byte[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            shifted[i] = (byte)(data[i] + (direction * key[i % key.Length]));
        }

        return shifted;
    }
}
